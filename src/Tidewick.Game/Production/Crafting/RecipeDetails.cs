namespace Tidewick.Game.Production;

/// <summary>The chosen recipe's name, time and requirements, with the stock kept up to date.</summary>
public abstract class RecipeDetails(Func<MaterialUI> createLine) : Component, IMessageHandle
{
    public readonly Label nameText = Kit.Label(Texts.Heading);
    public readonly Label timeText = Kit.Label();
    public readonly MaterialUI[] materialUI = [createLine(), createLine(), createLine()];

    /// <summary>The recipe that the next tap would start.</summary>
    public string? ToolId { get; private set; }

    /// <summary>The recipe shown, which a hint may have shown before the player picked it.</summary>
    public string? ShownId { get; private set; }

    /// <summary>A gain, in green with a plus, so that it is not taken for a price.</summary>
    protected static readonly TextStyle Gained = Texts.Body with { Color = Palette.Enough };

    /// <summary>What the product is worth, shown beside the time.</summary>
    protected virtual Amount? Worth => null;

    public virtual void Init(string id)
    {
        ToolId = ShownId = id;
        nameText.Say($"name_{id}");
        timeText.Text = Utils.FormatTime(Recipes.Of(id).craftTime);
        ShowRequirements(id);
        this.SetActive(true);
    }

    /// <summary>
    /// Shows a recipe without picking it, so that the player's first tap on it still only picks it. What the player picked stays
    /// picked: a hint that comes between two taps on a recipe must not turn the second into a first.
    /// </summary>
    public void Suggest(string id)
    {
        var picked = ToolId;
        Init(id);
        ToolId = picked;
    }

    public void Refresh() => ToolId = ShownId = null;

    public void Handle(Message message)
    {
        if (ShownId is not null) ShowRequirements(ShownId);
    }

    protected override IElement Build() =>
        Kit.Panel(Surfaces.Inset,
            Kit.Row(12,
                Kit.Column(4, nameText.Width(316), Kit.Row(8, Kit.Picture("Ui/clock", 46), timeText, Worth)),
                Kit.Row(10, materialUI))).Fill();

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnDataChange);

    private void ShowRequirements(string id)
    {
        foreach (var (index, line) in materialUI.Index())
        {
            if (Recipes.Of(id).requirements.ElementAtOrDefault(index) is var (item, count)) line.Init(item, count);
            else line.SetActive(false);
        }
    }
}

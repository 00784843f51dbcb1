namespace Tidewick.Game.Production;

/// <summary>A building's window: a shelf of things to pick from, and a row of slots to carry them to.</summary>
public abstract partial class ProductionPanel<T> : BasePopup<T> where T : ProductionPanel<T>, new()
{
    /// <summary>Players up to this level are shown hints for the basics.</summary>
    protected const int LastBeginnerLevel = 4;

    private const float PopStagger = 0.1f;
    private const float SlideDistance = 300;

    public string IdBuilding { get; private set; } = "";

    public static void CloseStatic() => InstanceOrNull?.Close();

    public virtual void Close() => RunTweenClosePopup();

    protected static void PopIn(IEnumerable<IElement> buttons, float seconds, Easing ease)
    {
        foreach (var (index, button) in buttons.Index())
        {
            Tween.Kill(button.Node);
            button.Scaled(0).Node.TweenScale(1, seconds).SetEase(ease).SetDelay(index * PopStagger);
        }
    }

    protected static Tween SlideIn(IElement holder, float seconds)
    {
        Tween.Kill(holder.Node);
        return holder.At(0, -SlideDistance).Node.TweenLocalMove(Vector2.Zero, seconds);
    }

    /// <summary>A hint ends when it is hidden, so one that is gone is made anew.</summary>
    protected static void ShowHint(ref PassiveTutorialObject? hint, int id, IElement target)
    {
        if (!hint.IsAlive()) hint = new PassiveTutorialObject();
        hint.Init(id, Vector2.Zero, Vector2.One, target.Node);
    }

    protected void OpenOn(string idBuilding)
    {
        Open();
        IdBuilding = idBuilding;
        var level = DataWrapperBuilding.GetBuildingLevel(idBuilding);
        Frame.Title.Text = GameUtils.GetTranslateText($"name_{idBuilding}");
        textLevel.Text = GameUtils.GetTranslateText("Level ") + level;
        buildingPicture.ShowIcon($"{idBuilding}x{Math.Max(level, 1)}");
    }

    protected void BindUpgradeButton()
    {
        if (btnUpgrade.Node.IsActive) btnUpgrade.Init(IdBuilding, Close);
    }

    protected override void OnDisable() => btnUpgrade.SetActive(true);
}

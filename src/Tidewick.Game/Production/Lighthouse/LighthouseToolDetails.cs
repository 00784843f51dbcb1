namespace Tidewick.Game.Production;

/// <summary>A lighthouse recipe's details, with the points it earns.</summary>
public sealed class LighthouseToolDetails() : RecipeDetails(() => new MaterialUI())
{
    protected override Amount Worth { get; } = Kit.Amount(LighthouseCraftingUI.PointIcon, Gained);

    public override void Init(string id)
    {
        base.Init(id);
        Worth.Figure.Text = $"+{ConfigWrapperItem.GetToolData(id)!.point}";
    }
}

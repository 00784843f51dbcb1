namespace Tidewick.Game.Production;

/// <summary>A workshop recipe's details, with the energy it gives if it is a food.</summary>
public sealed class ToolDetails() : RecipeDetails(() => new MaterialUI())
{
    protected override Amount Worth { get; } = Kit.Amount(Constants.ID.ENERGY_ID, Gained);

    public override void Init(string id)
    {
        base.Init(id);
        Worth.SetActive(ConfigWrapperItem.IsFood(id));
        Worth.Figure.Text = $"+{ConfigWrapperItem.GetToolData(id)?.energy}";
    }
}

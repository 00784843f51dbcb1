/*
 * Makes one card for each decoration row, in order of unlock level, when the page is created; Init
 * then refreshes counts, prices and locks on all cards at each showing.
 */
namespace Tidewick.Game.Hud;

/// <summary>The decorations for sale.</summary>
public sealed class TabDecoration() : MenuPage("menu_decorations_empty")
{
    public Dictionary<string, DecorationElement> elements { get; } = [];

    protected override void OnCreate()
    {
        foreach (var decoration in ConfigWrapperDecoration.GetAllDecorationData().OrderBy(row => row.unlockLevel))
            (elements[decoration.id] = elementHolder.AddChild(new DecorationElement())).InitData(decoration);
    }

    protected override void Refresh()
    {
        foreach (var entry in elements.Values) entry.Init();
    }
}

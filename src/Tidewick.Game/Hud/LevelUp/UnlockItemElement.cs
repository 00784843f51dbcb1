namespace Tidewick.Game.Hud;

/// <summary>A cell that pops in with something newly unlocked: an item, or one level of a building.</summary>
public sealed class UnlockItemElement : Component
{
    public Label textName { get; } = Kit.Label(Texts.SmallOutlined).Wrapped();

    public Image imageItem { get; } = Kit.Icon(136);

    public bool HasInit { get; set; }

    public void Init(string id)
    {
        this.Scaled(0);
        textName.Follow(() =>
            id.Split('x') is [['b', '_', ..] building, var level]
            ? GameUtils.GetTranslateText("building_at_level", GameUtils.GetTranslateText($"name_{building}"), level)
            : GameUtils.GetTranslateText($"name_{id}"));
        imageItem.LoadIcon(id, () => this.PopIn());
    }

    protected override IElement Build() => Kit.Column(8, Kit.Panel(Surfaces.Card, imageItem).Size(160), textName.Size(190, 76));
}

namespace Tidewick.Game.Production;

/// <summary>Tells of an item that cannot be bought, and where to find it.</summary>
public sealed class ResourceShowInfo : ItemPopup<ResourceShowInfo>
{
    public void Show(string id) => ShowItem(id);

    protected override IElement Build() => ItemWindow();
}

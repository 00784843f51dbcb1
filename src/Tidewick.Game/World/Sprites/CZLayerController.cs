namespace Tidewick.Game.World;

/// <summary>Draws characters beneath the map's objects while they stand on this one's cells, as under an arch.</summary>
public sealed class CZLayerController : Component
{
    protected override IElement Build()
    {
        var zone = new ContactZone(PolygonCollider.Footprint(Node.Get<MapFigure>()?.Size ?? Vector2Int.One));
        zone.Entered += body => SetOrder(body, MapOrder.Beneath);
        zone.Exited += body => SetOrder(body, MapOrder.Standing);
        return zone;
    }

    private static void SetOrder(ContactBody body, int order)
    {
        if (body.Node.GetInParents<Character>() is { } character && DataWrapperCharacter.IsCharacterUnlocked(character.characterName))
            character.Node.Find<SortingGroup>()?.Order = order;
    }
}

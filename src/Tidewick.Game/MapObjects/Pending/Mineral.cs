/*
 * Registers itself with the map under its cell each time it is enabled, and DeactivateMineral
 * takes that back.
 */
namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public class Mineral : GridObject, ITouchableGridObject
{
    public CharacterName mainCharacter;
    public Node? arrowFindHolder;

    public ResourceData? Data => ConfigWrapperResource.GetResourceData(id);

    public virtual void OnClick() { }

    public Vector2 GetUpperSpriteBound() => Figure.Top;

    public void DeactivateMineral()
    {
        // Hiding alone would leave the cell registered; enabling the mineral again runs Init and
        // registers it anew.
        MapManager.Instance.UnsubscribeMineral(CurrentCellPos);
        UnsubscribeObstacle();
        UnsubscribeOccupiedTiles();
        this.SetActive(false);
    }

    protected override void OnEnable()
    {
        Init(CurrentCellPos);
        MapManager.Instance.SubscribeMineral(CurrentCellPos, this);
    }
}

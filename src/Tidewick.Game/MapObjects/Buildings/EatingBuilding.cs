/*
 * Lays the food in the inventory out as dishes on the table and seats the characters for a meal.
 * The level picks the set of spots, and SpawnFoodOnTable fills them from the inventory. It runs
 * again on enabling, on levelling up and on each message handled, so the dishes follow the stock.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>The dining table: it shows the food it holds, and gathers everyone to eat.</summary>
public sealed class EatingBuilding : BuildingObject
{
    private const float EatSeconds = 1.6f;
    private const float DishScale = 0.33f;

    /// <summary>A seat for each of the cast, in cells from the middle of the table.</summary>
    public Vector2[] eatingPos = [];

    /// <summary>For each level, the spots of the dishes in the picture's pixels, from back to front.</summary>
    public Vector2[][] foodPlacements = [];

    private readonly List<SpriteRenderer> dishes = [];
    private Vector2[] activeFoodPlacement = [];

    public override void OpenFunctionPanel()
    {
        FocusCamera(Node, Vector2.UnitY);
        OfferAdvertBreak();
        if (IsBuilt) EatingUI.Instance.Init(id);
        else TryOpenUpgrade();
    }

    public override void LevelUp()
    {
        base.LevelUp();
        DataWrapperBuilding.CalculateMaxFood();
        // The spots depend on the level, so they are chosen again before the dishes are laid on
        // them.
        ActivateCurrentFoodPlacement();
        SpawnFoodOnTable();
    }

    public override void Handle(Message message)
    {
        base.Handle(message);
        SpawnFoodOnTable();
    }

    /// <summary>
    /// An unbuilt table uses the first set, and a level beyond the last set keeps the last: with
    /// three sets, level 5 gets the third. With no sets, no dish is shown.
    /// </summary>
    public void ActivateCurrentFoodPlacement() =>
        activeFoodPlacement = foodPlacements.Take(Math.Max(Level, 1)).LastOrDefault() ?? [];

    public void SpawnFoodOnTable()
    {
        var foods = DataWrapperItem.GetAllFoodInInventory();
        var served = Math.Min(foods.Count, activeFoodPlacement.Length);
        // Dishes are only added, never removed; spares are switched off below and used again. Each
        // new one gets a higher order than those before it.
        while (dishes.Count < served)
            dishes.Add(Figure.Picture.Node.AddChild(new SpriteRenderer { Order = dishes.Count + 1 }.Scaled(DishScale)));
        for (var i = 0; i < dishes.Count; i++)
        {
            dishes[i].SetActive(i < served);
            if (i >= served) continue;
            dishes[i].At(Figure.FromPixels(activeFoodPlacement[i])).Sprite = SpriteController.Instance.FindIconSprite(foods[i]);
        }
    }

    public void Eat()
    {
        // Zip stops at the shorter list, so a character without a seat is left out. A skipped
        // diner still uses up its seat.
        foreach (var (diner, seat) in CharacterController.Instance.characters.Zip(eatingPos))
        {
            if (!diner.IsUnlocked || !diner.canEat) continue;
            diner.Teleport(Figure.Foot + GridLayout.CellToWorld(seat));
            diner.PlayAnimation(PlayerAnimation.Eat, EatSeconds);
            // Worked out after the teleport, so that the diner faces the table from the seat.
            diner.ChangePose(Figure.Foot - diner.Node.Position);
        }
    }

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnCollectToolCraft, VekMessageType.OnConsumeItem, VekMessageType.OnReceiveItem);
        ActivateCurrentFoodPlacement();
        SpawnFoodOnTable();
    }
}

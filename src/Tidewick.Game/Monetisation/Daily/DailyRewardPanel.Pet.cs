namespace Tidewick.Game.Monetisation;

// The pet of the seventh day: a look at it beforehand, and its arrival.
public sealed partial class DailyRewardPanel
{
    private const float TurnSeconds = 0.5f;
    private const float GlideSeconds = 1;
    private const int PreviewRange = 10;

    private static readonly Vector2 PreviewSpot = new(-26, -26);

    /// <summary>The pet on show, which is no part of the island's save.</summary>
    public Animal? dogSpawn { get => field.OrNull(); private set; }

    public void OnClickInfo() =>
        ShrinkPanel(TurnSeconds).OnComplete(() =>
        {
            pCanvasGroup.Interactable = true;
            background.SetActive(false);
            showInfo.SetActive(true);
            UIHolder.Instance.SubscribeUIInactiveFactor(showInfo);
            ObjectTemplates.Instantiate<Animal>(Pet, BuildingManager.Instance.GetGridObjectParent<Animal>(), PreviewSpot, Present);
        });

    public void OnClickBack() => Show();

    public void EarnAnimal()
    {
        SpawnAnimal();
        RunTweenClosePopup();
    }

    /// <summary>The pet is in the inventory already, so one that is not put down waits in the building menu.</summary>
    public static void SpawnAnimal() => Placement.Among<Animal>(Pet).Begin<Animal>(pet =>
    {
        MoveObjectUI.Instance.SubscribeNoCallBack(() => ItemProp.Spawn(Pet, 1, Input.PointerPosition, UIPlay.Instance.buildIcon));
        pet.PlaySound();
    });

    protected override void OnDisable() => EndPreview();

    private void Present(Animal? pet)
    {
        if (pet is null) return;
        if (!showInfo.IsShown || dogSpawn is not null)
        {
            pet.Node.Destroy();
            return;
        }

        var spot = GridLayout.WorldToCell(PreviewSpot);
        pet.MoveToCell(IsometricPathFinding.Instance.FindEmptyPosition(spot, pet.area.size, PreviewRange, out var free) ? free : spot);
        pet.PlaySound();
        pet.StartRoutine(pet.Wandering());
        CameraController.Instance.MoveTo(pet.Node, Vector2.UnitY, GlideSeconds);
        dogSpawn = pet;
    }

    private void EndPreview()
    {
        if (!showInfo.IsActive) return;

        dogSpawn?.Node.Destroy();
        showInfo.SetActive(false);
        UIHolder.InstanceOrNull?.UnsubscribeUIInactiveFactor(showInfo);
        background.SetActive(true);
        popup!.PopIn(TurnSeconds);
    }
}

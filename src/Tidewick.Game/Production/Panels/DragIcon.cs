namespace Tidewick.Game.Production;

/// <summary>The icon that follows the finger from the shelf to the slots.</summary>
/// <param name="zones">The widgets that take a drop.</param>
/// <param name="onHover">Hears every frame whether the finger is over a zone, and false when the drag ends.</param>
/// <param name="onDrop">Runs when the finger lifts over a zone.</param>
public sealed class DragIcon(List<Node> zones, Action<bool> onHover, Action onDrop) : Component
{
    private readonly Image icon = Kit.Icon(140);

    public bool IsDragging => Node.IsActive;

    private bool IsOverZone => TouchInputHelper.Instance.GetRaycastUIHit().Exists(zones.Contains);

    public void Begin(ShelfItem from)
    {
        icon.ShowIcon(from.ID);
        this.SetActive(true);
        Node.Position = from.Node.Position;
        AudioManager.Play("sfx/pick_up");
    }

    public void Hide() => this.SetActive(false);

    protected override IElement Build()
    {
        Node.Hidden().Floating();
        return icon;
    }

    protected override void OnUpdate()
    {
        if (ResourceMissingMultiple.IsShowing) Hide();
        else if (Input.Held) Follow();
        else Drop();
    }

    // Hidden along with its panel, it must not be there when the panel comes back.
    protected override void OnDisable()
    {
        Hide();
        onHover(false);
    }

    private void Follow()
    {
        Node.Position = CameraController.Instance.ScreenToOverlay(Input.PointerPosition);
        onHover(IsOverZone);
    }

    private void Drop()
    {
        Hide();
        if (IsOverZone && Inherited.At(Node).Interactable) onDrop();
    }
}

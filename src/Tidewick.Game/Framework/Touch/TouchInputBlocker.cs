namespace Tidewick.Game.Framework;

/// <summary>When a <see cref="TouchInputBlocker"/> holds the camera still.</summary>
public enum BlockType { WhileShown, OnTouch }

/// <summary>Holds the camera still while it is shown, or during a press on <paramref name="touchBlocker"/> (by default, itself).</summary>
public sealed class TouchInputBlocker(BlockType blockType = BlockType.WhileShown, IElement? touchBlocker = null) : Component
{
    protected override void OnEnable()
    {
        IsIdle = blockType == BlockType.WhileShown;
        if (blockType == BlockType.WhileShown) Block();
    }

    protected override void OnDisable() => Unblock();

    protected override void OnUpdate()
    {
        if (Input.Released) Unblock();
        if (Input.Pressed && Pointer.HitsAt(Input.PointerPosition).Contains(touchBlocker?.Node ?? Node)) Block();
    }

    private void Block() => TouchInputHelper.InstanceOrNull?.SubscribeTouchBlocker(Node);

    private void Unblock() => TouchInputHelper.InstanceOrNull?.UnsubscribeTouchBlocker(Node);
}

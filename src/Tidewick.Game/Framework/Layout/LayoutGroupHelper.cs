namespace Tidewick.Game.Framework;

/// <summary>
/// Keeps the layout of a list that rarely changes switched off, so that its rows stay where they are however often the rest of
/// the window is laid out. It is switched on for one frame after each <see cref="SetDirty"/>, each time the list is shown, and
/// whenever a row marked with a <see cref="LayoutGroupElementHelper"/> comes or goes.
/// </summary>
public sealed class LayoutGroupHelper : Component
{
    private Component? layoutGroup;
    private int dirtyFrame;

    /// <summary>Has the list laid out on this frame.</summary>
    public void SetDirty()
    {
        if (layoutGroup is null) return;
        (layoutGroup.Enabled, dirtyFrame, IsIdle) = (true, Time.Frame, false);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnStart()
    {
        layoutGroup = Node.Get<LinearLayout>() ?? Node.Get<TableLayout>() ?? (Component?)Node.Get<WrapLayout>();
        if (layoutGroup is null) Node.SetActive(false);
        else SetDirty();
    }

    // On the next frame, once the list has been laid out: a frame that is never drawn, as in a test, would not have done it.
    protected override void OnUpdate()
    {
        if (Time.Frame == dirtyFrame) return;
        _ = Node.Box.Size;
        layoutGroup!.Enabled = false;
        IsIdle = true;
    }
}

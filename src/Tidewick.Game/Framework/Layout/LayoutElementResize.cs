namespace Tidewick.Game.Framework;

/// <summary>Makes its node fill the rest of its row, unless the row takes its width from its content.</summary>
public sealed class LayoutElementResize : Component
{
    protected override void OnStart()
    {
        if (Node.Parent?.GetInParents<LinearLayout>()?.Node.Box is not { } row) return;
        if (row.Width is not null || row.AnchorMin.X != row.AnchorMax.X) Node.Flex();
    }
}

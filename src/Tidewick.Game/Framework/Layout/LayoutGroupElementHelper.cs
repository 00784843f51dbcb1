namespace Tidewick.Game.Framework;

/// <summary>Tells the <see cref="LayoutGroupHelper"/> above it when it comes or goes.</summary>
public sealed class LayoutGroupElementHelper : Component
{
    protected override void OnEnable() => Node.GetInParents<LayoutGroupHelper>()?.SetDirty();

    protected override void OnDisable() => OnEnable();
}

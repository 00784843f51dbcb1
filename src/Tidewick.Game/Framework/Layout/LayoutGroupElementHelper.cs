namespace Tidewick.Game.Framework;

/// <summary>Marks a row whose coming and going has the <see cref="LayoutGroupHelper"/> above it lay its list out again.</summary>
public sealed class LayoutGroupElementHelper : Component
{
    protected override void OnEnable() => Node.GetInParents<LayoutGroupHelper>()?.SetDirty();

    protected override void OnDisable() => OnEnable();
}

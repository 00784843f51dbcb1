/*
 * Shows its picture while the building's level is in activeLevel, at once in SetUpByLevel and with
 * a fade in ChangeStateByLevelUp.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A piece of scenery that is there only at some levels of a building.</summary>
public sealed class CleanUpElement : Component
{
    private const float FadeSeconds = 0.5f;

    public int[] activeLevel = [];

    public bool isActive { get; private set; }

    private SpriteRenderer Picture => Node.Get<MapFigure>()!.Picture;

    public void SetUpByLevel(int level) => Picture.SetActive(isActive = activeLevel.Contains(level));

    public void ChangeStateByLevelUp(int level)
    {
        // With levels 1 and 2 listed, going from 1 to 2 plays no fade.
        if (isActive == activeLevel.Contains(level)) return;
        isActive = !isActive;
        Tween.Kill(Picture);
        Picture.Tint = Color.White.WithAlpha(isActive ? 0 : 1);
        // Needed for fading out too; the picture is hidden only when the fade ends.
        Picture.SetActive(true);
        Picture.TweenAlpha(isActive ? 1 : 0, FadeSeconds).OnComplete(() => Picture.SetActive(isActive));
    }
}

/*
 * Carries an id; ShowOn returns null, so callers must cope without an object, and Init changes
 * nothing.
 */
namespace Tidewick.Game.Quests;

// TODO: replace with the real class.
public sealed class PassiveTutorialObject : Component
{
    public int id;

    public static PassiveTutorialObject? ShowOn(int id, IElement target, Vector2? drag = null) => null;

    public void Init(int id, Vector2 localPosition, Vector2 localScale, Node? parent = null) { }
}

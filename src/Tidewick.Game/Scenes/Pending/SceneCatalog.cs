namespace Tidewick.Game.Scenes;

// TODO: the scenes.
public static class SceneCatalog
{
    public static void Start() { }
}

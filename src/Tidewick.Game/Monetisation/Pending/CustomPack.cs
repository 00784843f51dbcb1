namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class CustomPack : Component
{
    public static bool isAutoOpen { get => false; set { } }

    public void SetupPack(string packName) { }
}

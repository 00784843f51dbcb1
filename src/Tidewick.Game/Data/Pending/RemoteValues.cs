namespace Tidewick.Game.Framework;

// TODO: delete when the remote-value getters land.
public sealed partial class FirebaseServiceController
{
    public static string GetNewLevelValue() => "";
}

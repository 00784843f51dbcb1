namespace Tidewick.Game.Framework;

// TODO: replace with the cloud save.
public sealed partial class FirebaseServiceController
{
    public void PostData(bool pushAllMap) { }

    public void SaveErrorData(string error) { }
}

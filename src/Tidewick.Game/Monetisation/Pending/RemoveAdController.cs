namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class RemoveAdController : Singleton<RemoveAdController>
{
    public bool IsAdFullActive() => false;

    public bool IsPopupFirst() => false;

    public void ShowBtn() { }
}

namespace Tidewick.Game.Framework;

/// <summary>The start gate that tells a new player the opening story, once <paramref name="notice"/> is out of the way.</summary>
public sealed partial class CutSceneController(IPLayerValidionChecker notice) : Component, IPLayerValidionChecker
{
    private readonly StateMachine pages = new() { EntersFirstOnEnable = false };
    private bool isValid;

    public bool IsValid() => isValid;

    public void SkipCutScene() => End("skip");

    /// <summary>Turns the page; after the last one the story is over.</summary>
    public void NextPage()
    {
        if (pages.IsAtLast) End("finish");
        else pages.Next();
    }

    public void ControlSkipCanvas(bool isShown) => skipCanvas.SetActive(isShown);

    public void CheckBtnActive()
    {
        if (skipCanvas.IsActive) btnSkip.SetActive(true);
    }

    // Decided on the very first frame: the managers are about to store an island.
    protected override void OnStart()
    {
        if (PlayerPrefController.CurrentMap == 0 && FirebaseServiceController.ShouldShowCutScene()) StartRoutine(Begin());
        else Leave();
    }

    private IEnumerator Begin()
    {
        yield return Wait.Until(notice.IsValid);
        FirebaseServiceController.Instance.TrackCutScene("start");
        ControlSkipCanvas(true);
        pages.Next();
    }

    private void End(string how)
    {
        if (isValid) return;
        pages.Exit();
        FirebaseServiceController.Instance.TrackCutScene(how);
        AudioManager.Instance.Music = !AudioManager.Instance.Music;
        Leave();
        TouchInputHelper.IgnoreEchoes();
    }

    private void Leave()
    {
        isValid = true;
        ControlSkipCanvas(false);
        Node.SetActive(false);
    }
}

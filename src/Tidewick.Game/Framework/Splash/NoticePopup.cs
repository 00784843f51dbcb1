namespace Tidewick.Game.Framework;

/// <summary>The start gate that asks a new player to accept the privacy policy and the terms.</summary>
public sealed partial class NoticePopup(Canvas timeManagerCanvas) : Component, IPLayerValidionChecker
{
    private const int NotAccepted = 0;
    private const int Accepted = 1;

    private bool isValid;

    public bool IsValid() => isValid;

    public void OnClickAccept()
    {
        PlayerPrefController.isAcceptPrivacy = Accepted;
        SetAsking(false);
    }

    public void OnClickPrivacy() => Open(Constants.Link.PRIVACY_POLICY);

    public void OnClickTermService() => Open(Constants.Link.TERM_SERVICE);

    protected override void OnStart()
    {
        bool isDue = PlayerPrefController.CurrentMap == 0 || PlayerPrefController.isAcceptPrivacy == NotAccepted;
        if (isDue) PlayerPrefController.isAcceptPrivacy = NotAccepted;
        SetAsking(isDue && FirebaseServiceController.ShouldShowNotice());
    }

    // There is no toast before the island, so the note goes under the buttons.
    private void Open(string address)
    {
        if (Links.OpenOrCopy(address) is { } said) textLinkCopied.Follow(said);
        else textLinkCopied.Text = "";
    }

    // The clock's screen comes back afterwards: a player without a connection needs its Retry.
    private void SetAsking(bool asking)
    {
        popup.SetActive(asking);
        timeManagerCanvas.Enabled = isValid = !asking;
    }
}

/*
 * Opens the privacy page and carries out its actions. An account can be deleted by a mail to the
 * makers or, for a signed-in player, at once after a second question.
 */
namespace Tidewick.Game.Services;

/// <summary>The privacy policy and the terms, a word on adverts, and the ways to have one's account deleted.</summary>
public sealed partial class PrivacySetting : BasePopup<PrivacySetting>
{
    public void Show()
    {
        // Hides whatever was left open at an earlier visit.
        foreach (var over in new[] { popupDelete, popupConfirmDelete, popupAd }) over.SetActive(false);
        Open();
    }

    private void OnClickPrivacy() => Links.Open(GameSettings.Current.PrivacyPolicyUrl);

    private void OnClickTerm() => Links.Open(GameSettings.Current.TermsOfServiceUrl);

    private void OnClickEmail() => MakerMail.Write("Delete Account", GameUtils.GetTranslateText("Your reason delete account:"));

    private void OnClickDelete()
    {
        // Checked at each click, so signing in or out in the meantime counts.
        btnDeleteNow.SetActive(FirebaseServiceController.Instance.firebaseUser is not null);
        popupDelete.Show();
    }

    private void OnClickConfirmDelete()
    {
        FirebaseServiceController.Instance.DeleteAccount();
        popupConfirmDelete.Close();
    }
}

/*
 * Fills the right-hand pane for the mail the player picks, and carries out its actions.
 * OnClickElement keeps the mail in currentMail, draws its text and reward, marks it opened and
 * ends in ShowActions, which works out the buttons from the mail's type, its reward and its used
 * flag. Claims are passed to the selected row, while links and answers go to KeltoMailBox from
 * here. ShowActions runs again after a claim or an accepted answer.
 */
namespace Tidewick.Game.Services;

// The selected mail, and what can be done with it.
public sealed partial class MailBoxPanel
{
    private const string DoubleMark = "bonusX2";
    private const int GiftLook = 3;
    private const float TakenAlpha = 0.45f;

    private static string AnswerKey(MailBoxItem mail) => $"mail_input_value_{mail.id}";

    private static bool CanBeDoubled(MailBoxItem mail) =>
        mail.metaData.Contains(DoubleMark) && new RewardedAdvert(MailBoxElement.DoubleAdvert).IsOnOffer;

    private static void MarkOpened(MailBoxItem mail)
    {
        if (mail.read) return;

        MailBoxElement.MarkRead(mail);
        // A Normal mail asks for nothing beyond being opened, so it counts as used at once, and
        // that is what brings up btnDelete for it.
        if (mail.type != MailContentType.Normal) return;

        mail.used = true;
        KeltoMailBox.UseMail(mail.id);
    }

    private void OnClickElement(MailBoxItem mail)
    {
        Deselect();
        currentMail = mail;
        (textTitle.Text, textContent.Text, letter.Offset) = (mail.title, mail.body, 0);
        // For an answered mail this brings back the text that OnAnswerAccepted stored in the
        // preferences.
        inputField.Text = mail.used ? Preferences.GetString(AnswerKey(mail)) : "";
        inputField.SetActive(mail.type == MailContentType.Input);
        panelEmptyContent.SetActive(false);
        detailPanel.SetActive(true);
        ShowReward(mail);
        // Has to come before ShowActions, since it can set the used flag on which the buttons
        // depend.
        MarkOpened(mail);
        ShowActions();
    }

    private void ShowReward(MailBoxItem mail)
    {
        var rewards = MailBoxElement.RewardsOf(mail);
        popupReward.SetActive(rewards.Length > 0);
        // Draws at most five: of seven rewards two stay out of sight, though a claim still grants
        // all seven.
        rewardElements.Show(rewards.Take(RewardSlots));
        rewardText.SetActive(mail.type != MailContentType.OpenLink);
        openLinkRewardText.SetActive(mail.type == MailContentType.OpenLink);
    }

    // Goes by what is selected now: the backend may answer about a mail the player has already left.
    private void ShowActions()
    {
        CheckBtnActive();
        if (currentMail is not { } mail) return;

        var isClaimable = !mail.used && MailBoxElement.RewardsOf(mail).Length > 0;
        ShowRewardsTaken(mail.used && mail.type != MailContentType.OpenLink);
        btnOpenLink.SetActive(mail.type == MailContentType.OpenLink);
        btnClaim.SetActive(isClaimable && mail.type != MailContentType.OpenLink);
        btnClaimX2.SetActive(isClaimable && CanBeDoubled(mail));
        btnSubmit.SetActive(!mail.used && mail.type == MailContentType.Input);
        btnDelete.SetActive(mail.used);
        inputField.IsReadOnly = mail.used;
    }

    // What a mail held stays in sight once taken, faded under a tick, so that it does not read as still to be claimed.
    private void ShowRewardsTaken(bool taken)
    {
        rewardsTaken.SetActive(taken);
        rewardsFade.Alpha = taken ? TakenAlpha : 1;
    }

    private void OnClickClaim() => CurrentRow?.ClaimReward(ShowActions, popupCheckInternet.Show);

    private void OnClickClaimX2() => CurrentRow?.ClaimX2Reward(ShowActions, popupCheckInternet.Show);

    private void OnClickOpenLink()
    {
        if (currentMail is not { type: MailContentType.OpenLink } mail) return;

        if (WebRequest.IsWebAddress(mail.link)) Links.Open(mail.link);
        KeltoMailBox.UseMail(mail.id);
    }

    private void OnClickSubmit()
    {
        if (currentMail is not { type: MailContentType.Input } mail) return;

        // Taken now, because the field may hold another mail's text by the time the backend
        // answers.
        var answer = inputField.Text;
        // A refusal that comes without a message is shown with the timeout text, so that the popup
        // has something to say.
        KeltoMailBox.SubmitInput(mail.id, answer, () => OnAnswerAccepted(mail, answer),
            (_, message) => Tell(string.IsNullOrEmpty(message) ? GameUtils.GetTranslateText("mail_input_timeout") : message));
    }

    private void OnAnswerAccepted(MailBoxItem mail, string answer)
    {
        Preferences.SetString(AnswerKey(mail), answer);
        mail.used = true;
        if (MailBoxElement.RewardsOf(mail) is { Length: > 0 } rewards) popupGift.Init(rewards, GiftLook, "mail_input");
        else Tell(GameUtils.GetTranslateText("mail_input_noreward"));
        if (!IsDestroyed) ShowActions();
    }

    private void Tell(string message)
    {
        if (!IsLive) return;

        textMailInput.Text = message;
        popupMailInput.Show();
    }
}

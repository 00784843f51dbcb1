namespace Tidewick.Game.Services;

/// <summary>The mail that the backend holds for the player. It is fetched anew at every opening, and every mark is sent at once.</summary>
public sealed partial class MailBoxPanel : BasePopup<MailBoxPanel>
{
    private MailBoxItem? currentMail;
    private Action? onClose;

    /// <summary>The rows of the mails that have not been deleted.</summary>
    public IEnumerable<MailBoxElement> Rows => elements.Where(row => row.Node.IsActive);

    private MailBoxElement? CurrentRow => Rows.FirstOrDefault(row => row.Data.id == currentMail?.id);

    public void Show(Action? onClose)
    {
        Open();
        this.onClose = onClose;
        List([]);
        panelEmpty.SetActive(false);
        foreach (var over in new[] { popupConfirmDelete, popupConfirmDeleteAll, popupCheckInternet, popupMailInput }) over.SetActive(false);
        Fetch();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        Translations.Changed += Fetch;
        WhenDisabled(() => Translations.Changed -= Fetch);
    }

    public override void OnCloseComplete()
    {
        onClose?.Invoke();
        base.OnCloseComplete();
    }

    // The backend writes the mail in the language asked for, so another language asks again, and keeps the open mail open.
    private void Fetch()
    {
        KeltoMailBox.GetMails(mails =>
        {
            if (!IsDestroyed) List(mails ?? []);
        }, KeltoController.Instance.GetLang());
    }

    private void List(MailBoxItem[] allMails)
    {
        var reading = currentMail?.id;
        elements.Show(allMails, (row, mail) => row.Init(mail, OnClickElement));
        Deselect();
        if (allMails.FirstOrDefault(mail => mail.id == reading) is { } again) OnClickElement(again);
    }

    private void Deselect()
    {
        currentMail = null;
        foreach (var row in elements) row.TurnOffHighlight();
        detailPanel.SetActive(false);
        panelEmptyContent.SetActive(Rows.Any());
        panelEmpty.SetActive(!Rows.Any());
        CheckBtnActive();
    }

    private void CheckBtnActive() => (btnDeleteRead.Interactable, btnClaimAll.Interactable) = (Rows.Any(), Rows.Any(row => !row.Data.used));

    private void OnClickClaimAll()
    {
        foreach (var row in Rows.Where(row => row.Data.type == MailContentType.Reward)) row.ClaimReward(ShowActions, null);
    }

    private void OnClickConfirmDelete() => Delete(Rows.Where(row => row == CurrentRow), popupConfirmDelete);

    private void OnClickConfirmDeleteAll() => Delete(Rows.Where(row => row.Data is { read: true, used: true }), popupConfirmDeleteAll);

    private void Delete(IEnumerable<MailBoxElement> chosen, SubPopup confirmation)
    {
        var rows = chosen.ToList();
        rows.ForEach(row => row.SetActive(false));
        KeltoMailBox.DeleteMails([.. rows.Select(row => row.Data.id)]);
        confirmation.Close(Deselect);
    }
}

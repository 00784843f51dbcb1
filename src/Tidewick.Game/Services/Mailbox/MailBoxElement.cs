/*
 * Draws one mail as a row in the mailbox's list and carries out the claim of its reward. Init
 * binds the row to a mail, and a click hands that mail to the given handler and lights the row.
 * Both kinds of claim go through Claim, which needs a connection and an unused mail, and then Use,
 * which waits for the backend before it marks the mail used, grants the items and saves. The read
 * and used flags live on the mail itself, where the panel sees them too.
 */
namespace Tidewick.Game.Services;

/// <summary>One mail in the mailbox's list. It also claims its mail's reward, which flies from the row.</summary>
public sealed class MailBoxElement : Component
{
    /// <summary>
    /// MailBoxPanel asks with this same id whether the advert is on offer.
    /// </summary>
    public const string DoubleAdvert = "mail_reward_x2";

    private const float ConsumedAlpha = 0.3f;

    private readonly Shape card = new(Surfaces.Card);
    private readonly Image icon = Kit.Icon(80);
    private Action<MailBoxItem>? onClick;
    private bool isHighlighted;

    public OpacityGroup canvasGroup { get; } = new();
    public Label textTitle { get; } = Kit.Label(Texts.Body with { Size = 32 }).Aligned(Anchor.Left);
    public Label textDate { get; } = Kit.Label(Texts.Hint).Aligned(Anchor.Left);
    public MailBoxItem Data { get; private set; } = new();

    /// <summary>A reward that cannot be read counts as none.</summary>
    public static CountObject[] RewardsOf(MailBoxItem mail) =>
        RecordJson.TryFromJson(mail.reward, out CountObject[]? rewards) ? [.. rewards.Where(reward => reward is { id.Length: > 0 })] : [];

    public void Init(MailBoxItem mail, Action<MailBoxItem> onSelect)
    {
        var date = mail.GetCreatedAtTime();
        (Data, onClick) = (mail, onSelect);
        (textTitle.Text, textDate.Text) = (mail.title, $"{date.Day}/{date.Month}/{date.Year}");
        icon.Sprite = Assets.Sprite(mail.type switch
        {
            MailContentType.Reward => "Ui/gift",
            MailContentType.OpenLink => "Ui/link",
            MailContentType.Input => "Ui/edit",
            _ => "Ui/info",
        });
        TurnOffHighlight();
    }

    public void TurnOffHighlight() => Highlight(false);

    /// <summary>Succeeds once the reward is granted, and fails only when the device is offline.</summary>
    public void ClaimReward(Action? onSuccess, Action? onFail) => Claim(onFail, mail => Use(mail, times: 1, onSuccess));

    /// <summary>The mail is spent only after the advert, so one that is skipped costs nothing.</summary>
    public void ClaimX2Reward(Action? onSuccess, Action? onFail) => Claim(onFail, mail => AdsController.Instance.ShowVideoReward(() =>
    {
        Use(mail, times: 2, onSuccess);
        KeltoController.Instance.LogAdViewed(DoubleAdvert);
        AdsController.Instance.OnWatchAdsCompleted(DoubleAdvert);
    }, null, DoubleAdvert));

    internal static void MarkRead(MailBoxItem mail)
    {
        if (mail.read) return;

        // Set before the call, so that opening or claiming the mail again does not report it
        // twice.
        mail.read = true;
        KeltoMailBox.ReadMail(mail.id);
    }

    protected override IElement Build()
    {
        Node.With(card).With(canvasGroup).Padded(18, 8).Size(530, 116).Clickable(OnClick);
        return Kit.Row(16, icon, Kit.Column(0, textTitle.Width(396), textDate.Width(396)));
    }

    private void OnClick()
    {
        onClick?.Invoke(Data);
        // The row is lit last, so that a handler which first clears the old selection does not
        // leave it dark.
        Highlight(true);
    }

    private void Highlight(bool isOn)
    {
        // A mail with a reward is done with once used, one without once read. So a read mail whose
        // gift is unclaimed keeps its full strength, and fades to 0.3 only when claimed and no
        // longer selected.
        var isConsumed = RewardsOf(Data).Length > 0 ? Data.used : Data.read;
        (isHighlighted, card.Style) = (isOn, isOn ? Surfaces.ChosenCard : Surfaces.Card);
        canvasGroup.Alpha = isConsumed && !isOn ? ConsumedAlpha : 1;
    }

    private void Claim(Action? onOffline, Action<MailBoxItem> claim)
    {
        if (!Device.Current.IsOnline)
        {
            onOffline?.Invoke();
            return;
        }

        MarkRead(Data);
        if (!Data.used) claim(Data);
    }

    private void Use(MailBoxItem mail, int times, Action? onGranted) => KeltoMailBox.UseMail(mail.id, () =>
    {
        // Two claims can both pass the check in Claim before the first answer comes; the second
        // stops here and grants nothing.
        if (mail.used) return;

        mail.used = true;
        foreach (var (id, amount) in RewardsOf(mail)) Grant(id, amount * times, mail.rewardType);
        DataController.SaveData();
        // The reward is granted and saved by now, even if the row has gone; what follows needs the
        // row.
        if (IsDestroyed) return;

        AudioManager.Play("sfx/claim");
        Highlight(isHighlighted);
        onGranted?.Invoke();
    });

    private void Grant(string id, int amount, string source)
    {
        DataWrapperItem.AddItem(id, amount);
        if (IsLive) ItemProp.Spawn(id, amount, this);
        GameUtils.LogCurrencyEarn(id, source, amount, Constants.GroupKelto.MAIL_GIFTCODE);
    }
}

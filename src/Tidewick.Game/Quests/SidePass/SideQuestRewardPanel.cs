/*
 * Lists the granted rewards on cards and, on closing, sends each one flying from its card. Show
 * ignores an empty list; otherwise it fills the row and opens the popup, which OnOpen swells into
 * view. The collect button and the window are both given OnClickClose, which starts the flights
 * and shrinks the popup before OnCloseComplete runs. The elements list joins the two halves: Show
 * fills it and closing reads it.
 */
namespace Tidewick.Game.Quests;

/// <summary>Shows what an expired pass has just granted. The rewards are the player's already.</summary>
public sealed class SideQuestRewardPanel : Popup
{
    private const float SwellSeconds = 0.5f;

    private static readonly ShapeStyle Golden = Surfaces.Inset with { Top = Palette.Gold.Light, Bottom = Palette.Gold.Dark };

    private readonly List<(string Id, int Amount, RewardElement Cell)> elements = [];
    private readonly LinearLayout rewardHolder = Kit.Row(16);
    private ScrollView list = null!;

    public void Show(IReadOnlyList<(string Id, int Amount, bool IsPremium)> rewards, int mapId)
    {
        if (rewards.Count == 0) return;
        Frame.Title.Follow(() => $"{GameUtils.GetTranslateText("Rewards")} {GameUtils.GetTranslateText($"name_island_{mapId}")}");
        foreach (var (id, amount, isPremium) in rewards)
        {
            var cell = new RewardElement(150, Texts.Small);
            rewardHolder.Holding(Card(cell, isPremium));
            cell.Init(id, amount);
            elements.Add((id, amount, cell));
        }
        Open();
    }

    public void OnClickClose()
    {
        // The first tap clears the flag, so another one during the half-second shrink cannot spawn
        // the flights again.
        if (!pCanvasGroup.Interactable) return;
        pCanvasGroup.Interactable = false;
        // Flights start from the cards' places, so they are spawned before the shrinking begins.
        foreach (var (id, amount, cell) in elements) ItemProp.Spawn(id, amount, cell.Node.Position);
        AudioManager.Play("sfx/popup_close");
        // Stops a swell that is still running, or two tweens would set the popup's scale at once.
        Tween.Kill(popup);
        popup!.TweenScale(0, SwellSeconds).SetEase(Ease.InBack).OnComplete(OnCloseComplete);
    }

    protected override IElement Build()
    {
        Node.Hidden().Fill().With(pCanvasGroup);
        list = Kit.Scroll(Axis.Horizontal, rewardHolder).Size(1100, 290);
        list.ShortContentAlignment = 0.5f;
        return Window("", Kit.Column(20,
            Kit.Row(16, Kit.Picture("Icons/sq_icon", 110), Kit.Text("pass_over")),
            list,
            Kit.Button("pass_collect", OnClickClose, Palette.Gold).Width(340)), OnClickClose);
    }

    protected override void OnOpen()
    {
        AudioManager.Play("sfx/gift");
        popup!.Scaled(0).TweenScale(1, SwellSeconds).SetEase(Ease.OutBack).OnComplete(() => list.NormalizedPosition = 1);
    }

    private static Shape Card(RewardElement cell, bool isPremium) =>
        Kit.Panel(isPremium ? Golden : Surfaces.Inset, cell, isPremium ? Kit.Picture("Ui/crown", 56).Pin(Anchor.TopLeft, 8, -8) : null)
            .Size(204, 264);
}

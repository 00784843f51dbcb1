/*
 * Lays out a task's goal, progress and reward, and leaves to subclasses what finding and claiming
 * do. Build creates the buttons, so it has to run before ShowStatus, which then sets the look and
 * the place in the list from progress, target and claim.
 */
namespace Tidewick.Game.Quests;

/// <summary>A row of a task list: it offers the way to its goal, then its reward, and ends dimmed at the foot of the list.</summary>
public abstract class TaskRow : Component
{
    private const float ClaimedAlpha = 0.7f;

    private readonly Shape background = new(Surfaces.Inset);
    private readonly ItemCell rewardCell = Kit.ItemCell(88);

    public OpacityGroup canvasGroup { get; } = new();
    public Image icon { get; } = Kit.Icon(92);
    public Label textDescription { get; } = Kit.Label(Texts.Body with { Size = 32 }).Aligned(Anchor.Left);
    public Meter sliderProgress { get; } = Kit.Meter(Palette.Green, 42);
    public Label textProgress => sliderProgress.Caption;
    public Image iconReward => rewardCell.Icon;
    public Label textReward => rewardCell.Figure;
    public Button btnFind { get; private set; } = null!;
    public Button btnClaim { get; private set; } = null!;
    public Image tick { get; } = Kit.Picture("Ui/check", 76);

    /// <summary>Shown at the end of the title's line.</summary>
    protected virtual IElement? Badge => null;

    protected virtual string FindCaption => "Find";

    protected abstract void Find();

    protected abstract void Claim();

    protected override IElement? Build()
    {
        Node.With(background).With(canvasGroup).Padded(16, 0).Height(116).FillWidth();
        // Find, claim and tick share one slot of fixed width, so the row keeps its layout when
        // ShowStatus swaps them.
        return Kit.Row(20,
            icon,
            Kit.Column(4, Kit.Row(8, textDescription.Flex(), Badge).FillWidth(), sliderProgress.FillWidth()).Flex(),
            rewardCell.At(0, 4),
            Kit.Stack(btnFind = Kit.FindButton(Find, FindCaption).Width(210), btnClaim = Kit.Button("quest_claim", Claim).Width(210), tick)
                .Width(210)).FillWidth();
    }

    protected void ShowStatus(int progress, int target, bool isClaimed)
    {
        // Exactly one of the three shows: 3 of 5 gives find, 5 of 5 gives claim, and a claimed
        // task gives the tick whatever its progress.
        bool canClaim = progress >= target && !isClaimed;
        sliderProgress.Show(progress, target);
        btnFind.SetActive(progress < target && !isClaimed);
        btnClaim.SetActive(canClaim);
        tick.SetActive(isClaimed);
        rewardCell.SetActive(!isClaimed);
        background.Style = canClaim ? Surfaces.ChosenCard with { LineWidth = 4 } : Surfaces.Inset;
        canvasGroup.Alpha = isClaimed ? ClaimedAlpha : 1;
        // An unfinished row keeps its place among its siblings. Of several claimable rows, the one
        // drawn last ends on top, where ClaimHint looks for an active claim button.
        if (isClaimed) Node.BringToFront();
        else if (canClaim) Node.SiblingIndex = 0;
    }
}

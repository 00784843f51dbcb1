/*
 * Toggles the sickle from its button. SetOut keeps isActive, the highlight and the icon in step,
 * and the icon receives a callback to it, so that it can put itself away without a click here.
 */
namespace Tidewick.Game.Production;

/// <summary>Takes the sickle out and puts it away. The button is there only if the island was entered at a high enough level.</summary>
public sealed class SickleController : Singleton<SickleController>
{
    private readonly Image highlight = Kit.Picture("Ui/rays", 220).Floating();

    public Button Button { get; private set; } = null!;

    public SickleIcon? sickleIcon { get; private set; }

    public bool isActive { get; private set; }

    public void OnClickSickle()
    {
        if (isActive)
        {
            // Clicking while the sickle is out is what this hint teaches, so the hint is done.
            DataWrapperTutorialDialog.CompletePassiveTutorial(SickleIcon.PutAwayHint);
            DataController.SaveData(false);
        }

        // Created hidden on the first click and reused afterwards; Init returns it to its rest
        // point each time it is taken out.
        sickleIcon ??= UIHolder.Instance.Node.AddChild(new SickleIcon().Hidden());
        SetOut(!isActive);
        if (isActive) sickleIcon.Init(() => SetOut(false));
    }

    protected override IElement Build() => Kit.Stack(highlight, Button = Kit.TileButton(SickleIcon.Picture, "sickle", OnClickSickle));

    protected override void OnRegistration()
    {
        if (DataWrapperInfo.Level < FirebaseServiceController.GetSickleUnlockLevel()) this.SetActive(false);
    }

    protected override void OnEnable() => SetOut(false);

    private void SetOut(bool isOut)
    {
        isActive = isOut;
        highlight.SetActive(isOut);
        sickleIcon?.SetActive(isOut);
    }
}

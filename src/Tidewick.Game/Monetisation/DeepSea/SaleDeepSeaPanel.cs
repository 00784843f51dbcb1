/*
 * Shows a stretch of the chain that moves along with the current step. Initialize makes one card
 * for each configured step, and RefreshPopup tells the cards which step is current and which is
 * the last in view. It runs on opening and, as the callback given to each card, after a step is
 * taken.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The deep-sea chain: the step to take now and the four behind it.</summary>
public sealed partial class SaleDeepSeaPanel : BasePopup<SaleDeepSeaPanel>
{
    private const int StepsInView = 5;

    private static readonly Color TimeOutColour = new(1, 0, 0);

    private readonly SaleDeepSeaConfig configData = FirebaseServiceController.GetDeepSeaConfig();

    public List<DeepSeaElement> listPacks { get; } = [];

    public override void Initialize()
    {
        foreach (var step in configData.rewardsData)
        {
            // An empty pack name marks a free step.
            var view = content.Node.AddChild<DeepSeaElement>(step.packName == "" ? new DeepSeaItem() : new DeepSeaIAP());
            view.InitData(step, RefreshPopup);
            listPacks.Add(view);
        }
    }

    public void ShowPopup()
    {
        Open();
        RefreshPopup();
        countdownText.Run(() => SaleDeepSeaController.SecondsLeft(configData), ShowTimeOut);
        CustomPack.popupName = "sale_deep_sea";
    }

    public void Close() => RunTweenClosePopup();

    private void RefreshPopup()
    {
        var currentPackIndex = DataWrapperSaleDeepSea.CurrentPackIndex;
        // The end is cut at the last card: with 10 steps and current 7, Math.Min(12, 10) - 1 gives
        // 9, so cards 7 to 9 show.
        var lastInView = Math.Min(currentPackIndex + StepsInView, listPacks.Count) - 1;
        foreach (var view in listPacks) view.RefreshStatus(currentPackIndex, lastInView);
    }

    private void ShowTimeOut()
    {
        countdownText.Say("time_out");
        countdownText.Color = TimeOutColour;
        (steps.Interactable, steps.IsGrey) = (false, true);
    }
}

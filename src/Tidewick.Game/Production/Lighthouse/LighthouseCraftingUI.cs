/*
 * Runs the lighthouse panel from opening to closing. Init leads to Show, which lets the base class
 * open the panel, then brings up the track and, while the stored flag is 0, the info page in place
 * of the frame. ShowRecipes fills the shelf and keeps the buttons in recipeButtons, where a later
 * unlock finds them by index.
 */
namespace Tidewick.Game.Production;

/// <summary>The lighthouse's panel. Its recipes unlock one at a time, and its tools earn points on a track of rewards.</summary>
public sealed partial class LighthouseCraftingUI : WorkshopPanel<LighthouseCraftingUI>
{
    private const string HasSeenInfoKey = "show_info_lighthouse";
    private const float OpenScaleTolerance = 0.02f;
    private const float PopSeconds = 0.3f;
    private const float NoteDrop = 80;

    private List<LighthouseToolUI> recipeButtons = [];

    public static string[] toolsOfThisBuilding => Recipes.AllOf(Constants.ID.LIGHTHOUSE_ID);

    public static bool IsLighthouseTool(string id) => id.StartsWith("t_lh", StringComparison.Ordinal);

    public void Init() => Show(Constants.ID.LIGHTHOUSE_ID);

    /// <summary>Does nothing while the panel is still swelling in.</summary>
    public override void Close()
    {
        // Accepts a close only while the horizontal scale is between 0.98 and 1.02; otherwise the
        // request is dropped, not queued.
        if (Math.Abs(Frame.Node.Scale.X - 1) <= OpenScaleTolerance) base.Close();
    }

    public void OnClickNextTool(ToolUI button, int index)
    {
        popupToolInfo.Init(button.ID, index);
        // The offset is taken in the button's own space before ToWorld is applied, so it follows
        // the button's place and scale.
        popupToolInfo.Node.Position = Vector2.Transform(new Vector2(0, -NoteDrop), button.Node.ToWorld);
    }

    public void OnClickBtnRewardUnlocked()
    {
        Frame.SetActive(false);
        rewardPopup.Show(onClose: () => Frame.SetActive(true));
    }

    protected override void Show(string idBuilding)
    {
        base.Show(idBuilding);
        ActivateSpecialHouse();
        ShowTrack();
        // The flag must be read before the next line sets it, or the info page would not appear.
        ShowInfoPage(Preferences.GetInt(HasSeenInfoKey) == 0);
        Preferences.SetInt(HasSeenInfoKey, 1);
    }

    /// <summary>Shows the unlocked recipes and the one that comes next.</summary>
    protected override void ShowRecipes(List<string> ids)
    {
        StockShelf(toolElements, ids.Count, () => new LighthouseToolUI());
        recipeButtons = [.. toolElements.Take(ids.Count).Cast<LighthouseToolUI>()];
        foreach (var (index, button) in recipeButtons.Index())
        {
            button.Init(ids[index], OnClickElement, OnDragElement, index, OnClickNextTool);
            // With ItemUnlock at 2, buttons 0 to 2 are open, 3 shows as locked and 4 onwards stay
            // hidden.
            button.SetActive(index <= DataWrapperLighthouse.ItemUnlock + 1);
        }
        PopIn(recipeButtons, PopSeconds, GameUtils.scaleCurve);
    }

    protected override void GoTo(BuildingObject house) => house.OpenFunctionPanel();

    private void ShowInfoPage(bool isShown)
    {
        tutPopup.SetActive(isShown);
        Frame.SetActive(!isShown);
    }
}

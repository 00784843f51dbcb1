/*
 * Lays out the main sample's window as a fixed column: two status labels, an inset panel of facts,
 * a log line and a row of links to the other samples. The labels are public because
 * MainSampleController, which is given this component, writes their texts as the library answers.
 */
namespace Tidewick.Game.DevTools.Samples;

/// <summary>The texts and buttons of the main sample.</summary>
public sealed class MainGameUI : Component
{
    public readonly Label txtLoginStatus = Kit.Label(Texts.Heading, "Not logged in");
    public readonly Label txtUpdateMessage = Kit.Label();
    public readonly Label txtDeviceId = Fact();
    public readonly Label txtOS = Fact();
    public readonly Label txtVersion = Fact();
    public readonly Label txtPackageName = Fact();
    public readonly Label txtSdkVersion = Fact();
    public readonly Label txtIAPRevenue = Fact();
    public readonly Label txtLog = Kit.Label(Texts.Hint).Wrapped();

    protected override IElement Build() => SampleScenes.Page("Kelto samples",
        txtLoginStatus,
        txtUpdateMessage,
        Kit.Panel(Surfaces.Inset, Kit.Column(4, txtDeviceId, txtOS, txtVersion, txtPackageName, txtSdkVersion, txtIAPRevenue))
            .Padded(30, 20),
        txtLog.Width(1000),
        Kit.Row(18,
            Link("Adverts", SampleScenes.Adverts),
            Link("Leaderboard", SampleScenes.Leaderboard),
            Link("Notification", SampleScenes.Notification),
            Link("Others", SampleScenes.Others)));

    private static Label Fact() => Kit.Label().Aligned(Anchor.Left).Size(980, 50);

    /// <summary>
    /// The caption is only what is read on the button; the scene must be one of the SampleScenes
    /// names, since RecipeOf looks it up.
    /// </summary>
    private static KitButton Link(string caption, string scene) => DevKit.Button(caption, () => SampleScenes.Load(scene)).Width(246);
}

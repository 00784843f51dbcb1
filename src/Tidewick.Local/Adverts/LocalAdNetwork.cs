/*
 * Plays an advert network's cycle of loading, showing and closing, and reports each step to the
 * listener given to Initialize; before that call events are dropped. Load and Show report from
 * posted actions, while Close reports directly from the button's click.
 */
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>An advert network that shows a few made-up adverts and pays nobody.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private const double Revenue = 0.01;

    private static readonly string[] Creatives = ["kelp_crisps", "crab_barber", "turtle_ferry"];

    private readonly HashSet<AdUnit> loaded = [];
    private IAdListener? listener;
    private int shown;

    /// <summary>False when the network has nothing to show: every load fails.</summary>
    public bool HasFill { get; set; } = true;

    public bool FailsToDisplay { get; set; }

    /// <summary>The advert that is on screen, if any.</summary>
    public AdvertScreen? Showing { get => field.OrNull(); private set; }

    public void Initialize(string sdkKey, IAdListener listener)
    {
        (this.listener, Showing) = (listener, null);
        loaded.Clear();
        Launch.Post(listener.OnInitialized);
    }

    public void Load(AdUnit unit) => Launch.Post(() =>
    {
        if (HasFill && Device.Current.IsOnline) loaded.Add(unit);
        // Readiness depends on the set alone, so a unit loaded earlier still answers Loaded when
        // this request finds no fill or no connection.
        Tell(unit, IsReady(unit) ? AdEvent.Loaded : AdEvent.LoadFailed);
    });

    public bool IsReady(AdUnit unit) => loaded.Contains(unit);

    public void Show(AdUnit unit, string placement)
    {
        // Remove comes first in the condition, so a show that is then refused still uses up the
        // load, and the unit must be loaded again.
        var canDisplay = loaded.Remove(unit) && !FailsToDisplay && Showing is null;
        if (canDisplay)
        {
            // Adverts take turns: counts 0, 1, 2 and 3 give kelp_crisps, crab_barber, turtle_ferry
            // and kelp_crisps again. A refused show does not advance the count.
            var creative = Creatives[shown++ % Creatives.Length];
            Showing = Stage.Lasting.Add(new AdvertScreen(creative, unit.IsRewarded, wasWatched => Close(unit, placement, wasWatched)));
        }

        Launch.Post(() => Tell(unit, canDisplay ? AdEvent.Displayed : AdEvent.DisplayFailed));
    }

    private void Close(AdUnit unit, string placement, bool wasWatched)
    {
        Showing?.Node.Destroy();
        // Cleared before the listener hears anything, because Show refuses while an advert is
        // showing and a handler may ask for the next one.
        Showing = null;
        if (wasWatched && unit.IsRewarded) Tell(unit, AdEvent.RewardReceived);
        listener?.OnRevenuePaid(new AdImpression("Local", unit.Id, unit.IsRewarded ? "REWARDED" : "INTER", placement, Revenue));
        Tell(unit, AdEvent.Hidden);
    }

    private void Tell(AdUnit unit, AdEvent happened) => listener?.OnAdEvent(unit, happened);
}

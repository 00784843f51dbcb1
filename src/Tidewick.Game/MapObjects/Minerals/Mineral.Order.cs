namespace Tidewick.Game.MapObjects;

// From the confirming tap to the last blow.
public partial class Mineral
{
    private const float AdvertPatienceSeconds = 2;

    private static readonly PerLaunch<HashSet<Mineral>> Ordered = new(() => []);

    public PlayerAnimation harvestAnimation;

    /// <summary>Sounds and chips; each that is left out is the usual one of <see cref="harvestAnimation"/>.</summary>
    public string? startHarvestClip, finishHarvestClip, fxHarvest;

    /// <summary>The work takes <see cref="customCompleteHarvestDelay"/> seconds and shows <see cref="customEffect"/>.</summary>
    public bool isCustom;

    public float customCompleteHarvestDelay;
    public string customEffect = "sparkle";

    /// <summary>Every mineral that was ordered and still stands, a refused one included.</summary>
    public static HashSet<Mineral> harvestingMinerals => Ordered.Value;

    protected HarvestStyle Style => field ??= HarvestStyle.Of(harvestAnimation).With(startHarvestClip, finishHarvestClip, fxHarvest);

    public virtual void OnClickHarvest()
    {
        if (isHarvesting || !IsStanding) return;
        if (Advert is { } advert)
        {
            WatchAdvert(advert);
            return;
        }

        if (harvestor?.CanMoveTo(this) != true)
        {
            harvestor = CharacterController.James;
            if (harvestor?.CanMoveTo(this) != true)
            {
                // The way may have closed since the bubble opened; a confirmed order must never vanish unseen.
                TellNoWay();
                return;
            }
        }
        Reserve();
        harvestor.SubscribeHarvestCommand(Cost, () => !isHarvesting, Activate, OnAccepted, OnRefused);
        harvestingMinerals.Add(this);
        SuggestNeighbour(harvestor);
    }

    private void Reserve()
    {
        isHarvesting = true;
        SetTransparent(true);
        SetOutline(false);
    }

    private void Release()
    {
        isHarvesting = false;
        SetTransparent(false);
    }

    private void WatchAdvert(MineralAds advert)
    {
        if (!advert.IsAvailable)
        {
            harvestUI.Hide();
            return;
        }
        Reserve();
        this.InvokeUnique(Release, AdvertPatienceSeconds);
        advert.Show(onReward: () => CompleteHarvestResource(isExplode: false), onClose: Release);
    }

    // What will leave nothing behind stops blocking at once, so that the player can order the next one beyond it.
    private void OnAccepted()
    {
        if (Data.spawn == "") UnsubscribeObstacle();
    }

    private void OnRefused()
    {
        Shortage.Offer(Cost, retry: OnClickHarvest);
        Release();
    }

    private void Activate()
    {
        try
        {
            if (!IsStanding || !SetOff(harvestor!)) Abandon();
        }
        catch (Exception failure)
        {
            Abandon();
            FirebaseServiceController.Instance.LogRandom($"mineral_harvest_{id}", failure.Message);
        }
    }

    private bool SetOff(Character worker)
    {
        worker.MoveToArea(area.AllPositionNextTo, () => StartHarvestResource(worker), isMining: true);
        return worker.IsWalking;
    }

    // A confirmed order that is dropped says so, or the player waits for someone who never comes.
    private void Abandon()
    {
        Release();
        if (!IsStanding) return;
        SubscribeObstacle();
        Notify.Say(NoWay);
    }

    private void StartHarvestResource(Character worker)
    {
        if (!IsStanding)
        {
            worker.EndMove();
            return;
        }

        worker.ChangePose(Figure.Foot - worker.Node.Position);
        this.DelayInvoke(() => AudioManager.Play(Style.StartSound), Style.SoundDelay, selfRoutine: true);
        if (isCustom) Fx.PlayOn(customEffect, Figure);

        worker.Body.Rig.Cue += TakeBlow;
        worker.PlayAnimation(harvestAnimation, isCustom ? customCompleteHarvestDelay : Style.Seconds, () =>
        {
            worker.Body.Rig.Cue -= TakeBlow;
            CompleteHarvestResource(isExplode: false);
        });
    }

    private void TakeBlow(string cue)
    {
        if (cue != "strike" || !IsStanding) return;
        SetTransparent(false);
        Figure.Shake();
        Fx.PlayOn(Style.Chips, Figure, scale: 0.7f);
    }
}

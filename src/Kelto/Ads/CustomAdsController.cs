namespace Kelto.Ads;

/// <summary>The one advert router of a run. Mediation networks take part as components below it.</summary>
public sealed class CustomAdsController : KeltoAdManager
{
    private static readonly PerLaunch<CustomAdsController?> instance = new();

    public static CustomAdsController? Instance => instance.Value.OrNull();

    protected override IElement Build() => adInhouseController = new AdInhouseController();

    protected override void OnStart()
    {
        base.OnStart();
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        instance.Value = this;
        Node.KeepAcrossScenes();
    }
}

namespace Kelto.Core;

/// <summary>The core that a game puts in its first scene. It speaks MessagePack and lives for the whole run.</summary>
public sealed class KeltoCore : KeltoMonoBehaviour
{
    private static readonly PerLaunch<KeltoCore?> instance = new();

    private readonly KeltoRequestResolver requestResolver = new();
    private readonly KeltoResponseResolver responseResolver = new();
    private bool isDecoy;

    /// <summary>Never missing: where no scene has a core, a working stand-in is made until a real one wakes.</summary>
    public static KeltoCore Instance => instance.Value.OrNull() ?? CreateDecoy();

    /// <summary>
    /// Works out on the calling thread what the first exchanges with the backend need, the encoder's formatters and the readers of
    /// the first answers, which a launch otherwise does on its main thread while the player waits. It touches no launch.
    /// </summary>
    public static void Prepare()
    {
        _ = MessagePackForms.Options;
        GeneralJson.Prepare(typeof(ConfigResponse), typeof(UserProperties), typeof(Dictionary<string, object?>));
    }

    public override LoginInfo GetLoginInfo(string appId) => new(appId, Platform.ANDROID);

    public override IKeltoRequestResolver GetRequestResolver() => requestResolver;

    public override IKeltoResponseResolver GetResponseResolver() => responseResolver;

    protected override void OnCreate()
    {
        var registered = instance.Value.OrNull();
        if (registered is { isDecoy: false })
        {
            Node.Destroy();
            return;
        }

        registered?.Node.Destroy();
        instance.Value = this;
        Node.KeepAcrossScenes();
        SetRequestContentType(RequestContentType.MessagePack);
        base.OnCreate();
    }

    private static KeltoCore CreateDecoy()
    {
        Tidewick.Engine.Log.Error("Kelto is NOT set up!!! Please drag KeltoObject to the scene and fill in appId");
        return Stage.Lasting.Add(new KeltoCore { isDecoy = true }.Named("Kelto Decoy"));
    }
}

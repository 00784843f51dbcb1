namespace Tidewick.Game.Framework;

/// <summary>The game's link to the cloud platform. Starts it, and moves on to the splash screen whether or not that works.</summary>
public sealed partial class FirebaseServiceController : Singleton<FirebaseServiceController>
{
    private const string FIREBASE_CACHE = "firebase_cache_ver";
    private const float WatchdogSeconds = 5;
    private const float SettleSeconds = 0.3f;

    private static readonly PerLaunch<bool> Tester = new();

    private bool hasLoadSplash;

    /// <summary>Whether the backend had marked this device as a tester's by the end of start-up.</summary>
    public static bool isTester { get => Tester.Value; set => Tester.Value = value; }

    /// <summary>While set, remote values are ignored.</summary>
    public bool isTestMode { get; set; }

    /// <summary>Whether fetched remote values have been activated.</summary>
    public bool hasCompleteInitFirebase { get; private set; }

    /// <summary>Who is signed in, if anybody.</summary>
    public CloudUser? firebaseUser { get; set; }

    public string UserId => firebaseUser?.UserId ?? "Not_Logged_In_Device";

    private static IRemoteConfig RemoteConfig => Launch.Service<IRemoteConfig>();

    protected override void OnRegistration()
    {
        Node.KeepAcrossScenes();
        Analytics.SetUserProperty("device_id", Device.Current.Id);
        Launch.Service<IPushMessaging>().TokenReceived += OnTokenReceived;
        Launch.Service<IPushMessaging>().MessageReceived += OnMessageReceived;
        Launch.Service<ICloudPlatform>().CheckAndFixDependencies(OnDependenciesChecked);
        StartRoutine(AutoLoadSplash(WatchdogSeconds));
    }

    private static void OnTokenReceived(string issuer)
    {
        Log.Info($"Marn: Received a new token from: {issuer}");
        KeltoController.Instance.SetFCMToken();
    }

    private static void OnMessageReceived(string sender) => Log.Info($"Marn: Received a new message from: {sender}");

    private void OnDependenciesChecked(DependencyStatus status)
    {
        if (status == DependencyStatus.Available)
        {
            StartRoutine(InitFirebase());
            return;
        }
        Log.Error($"Could not resolve all Firebase dependencies: {status}");
        LoadSplashOnce();
    }

    private IEnumerator InitFirebase()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        string version = BuildVersion.Load().version;
        if (Preferences.GetString(FIREBASE_CACHE, "null") == version)
        {
            Fetch();
            yield break;
        }
        Preferences.SetString(FIREBASE_CACHE, version);
        RemoteConfig.SetDefaults(new Dictionary<string, string>(), Fetch);
    }

    private void Fetch() => RemoteConfig.Fetch(TimeSpan.Zero, OnFetchCompleted);

    // After a failure it is left to the watchdog to move on.
    private void OnFetchCompleted(Exception? failure)
    {
        if (failure is null)
        {
            RemoteConfig.Activate(OnActivated);
            return;
        }
        Log.Error("cant fetch remote config");
        Log.Error(failure.Message);
    }

    private void OnActivated()
    {
        isTester = KeltoController.isTester;
        hasCompleteInitFirebase = true;
        LoadSplashOnce();
    }

    private IEnumerator AutoLoadSplash(float delay)
    {
        yield return Wait.RealSeconds(delay);
        isTester = KeltoController.isTester;
        LoadSplashOnce();
    }

    private void LoadSplashOnce()
    {
        if (hasLoadSplash) return;
        hasLoadSplash = true;
        SceneController.Instance.LoadScene(Constants.SceneName.SPLASH, isCurrentAddressable: false);
    }
}

using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform.Backend;

namespace Sumweave.Game.Remote;

/// <summary>
/// The one analytics and remote-configuration manager. At start it brings up the back-end's
/// clients, fetches the remote configuration once and hands the values on; the fetch is in
/// VeltAnalysisManager.Remote.cs and the analytics events in VeltAnalysisManager.Events.cs.
/// Callers reach it through <see cref="Instance"/>.
/// </summary>
public sealed partial class VeltAnalysisManager : Behaviour
{
    public enum AnalyticsType
    {
        ENGINE_SERVICE = 0,
        FIREBASE = 1,
        FACEBOOK = 2,
        NONE = 3,
    }

    public enum levelState
    {
        LEVEL_STARTED = 0,
        LEVEL_ENDED = 1,
        HIGH_LEVEL_STARTED = 2,
        HIGH_LEVEL_ENDED = 3,
        OTHER_MODES = 4,
    }

    public static VeltAnalysisManager? Instance;

    /// <summary>The manager when it exists, else null: callers outside analytics go through it, so play works without analytics.</summary>
    public static VeltAnalysisManager? Live => Instance is { } manager && manager.IsAlive() ? manager : null;

    /// <summary>The live manager once its client reports itself initialised; game and reward events go only then.</summary>
    public static VeltAnalysisManager? Ready => Live is { isFirebaseInitialized: true } manager ? manager : null;

    public AnalyticsType analyticsType;
    public List<FirebaseRemoteData> remote_Data = new();
    public FirebaseRemoteData? remote_adsSettings;
    public FirebaseRemoteData? remote_LowEndDevices;
    /// <summary>Raised when the clients' start-up has finished, successfully or not.</summary>
    public UiEvent OnFirebaseInitialized = new();
    /// <summary>Raised when a fetch has succeeded or failed (not while it is pending).</summary>
    public UiEvent OnRemoteConfigInitialized = new();
    public bool sendAnalytics = true;
    public bool isInstanced;
    public bool isFirebaseInitialized;

    static VeltAnalysisManager() => Engine.Hosting.GameHost.Launching += () => Instance = null;

    static LocalBackend Backend => LocalBackend.Current;

    protected override void Awake()
    {
        if (isInstanced) SceneInstance.Claim(ref Instance, this);
    }

    protected override void OnDestroy() => SceneInstance.Release(ref Instance, this);

    protected override void Start() => StartCoroutine(InitializeFirebase());

    IEnumerator InitializeFirebase()
    {
        Log.Info("Checking Dependencies");
        var check = Backend.Dependencies.CheckAndFixDependenciesAsync();
        yield return new WaitUntil(() => check.IsCompleted);
        int status = check.Result;
        Backend.Crashes.EnableCollection();
        FetchFireBase();
        if (status != DependencyCheck.Available)
        {
            Log.Info("=================> Firebase Initialization Failed =================>");
        }
        else
        {
            sendAnalytics = true;
            Log.Info("=================> Firebase Initialized Successfully =================>");
            isFirebaseInitialized = true;
        }
        OnFirebaseInitialized.Invoke();
    }
}

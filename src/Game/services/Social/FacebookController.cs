using Kelto.Reporting;
using Sprintfield.Engine;

namespace Kelto.ServiceProviders.Facebook;

/// <summary>
/// Initialises the social-network SDK when the game wakes and again at each resume after an initialisation ended;
/// every successful initialisation activates the app and runs the actions that waited for it, in order. A failed one
/// keeps them for the next. While the SDK's own screens cover the game, the game's time stands still.
/// </summary>
public class FacebookController : ScriptableController
{
    // Process-wide, as the actions may be queued before any controller exists to hold them.
    private static List<Action>? preInitActions;

    /// <summary>Not read.</summary>
    public BIController? biController;
    [Required] public ISocialNetworkSdk? sdk;

    private bool canReInit;

    public bool IsInitialized => sdk?.IsInitialized ?? false;

    /// <summary>The SDK that app events go to.</summary>
    public ISocialNetworkSdk Sdk
    {
        get
        {
            DebugLog.Assert(sdk is not null, "FacebookController has no social-network SDK");
            return sdk!;
        }
    }

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        Init();
    }

    public override void OnApplicationResume()
    {
        base.OnApplicationResume();
        if (canReInit) Init();
    }

    public void Init()
    {
        canReInit = false;
        if (Sdk.IsInitialized)
        {
            DebugLog.LogWarning(LogTag.Social, "Facebook is already initialized, skipping its initialization");
            OnInitComplete();
            return;
        }
        try
        {
            Sdk.Init(OnInitComplete, OnHideUnity);
        }
        catch (Exception e)
        {
            DebugLog.LogError("Facebook initialization threw: " + e);
        }
    }

    /// <summary>Runs the action now when the SDK has initialised, else once it has, after the actions queued before it.</summary>
    public void DoIfOrWhenInitialized(Action action)
    {
        if (IsInitialized)
        {
            action();
            return;
        }
        (preInitActions ??= []).Add(action);
    }

    public void OnInitComplete()
    {
        DebugLog.Log(LogTag.Social, "Facebook initialization complete");
        canReInit = true;
        if (!Sdk.IsInitialized)
        {
            DebugLog.Log(LogTag.Social, "Failed to initialize the Facebook SDK");
            return;
        }
        Sdk.ActivateApp();
        RunQueuedActions();
        if (Sdk.IsLoggedIn) DebugLog.Log(LogTag.Social, "Facebook user is logged in");
    }

    private static void RunQueuedActions()
    {
        if (preInitActions is null) return;
        // Each leaves the queue as it runs: one that throws stops the flush, and the later ones wait for the next.
        while (preInitActions is { Count: > 0 } queue)
        {
            var action = queue[0];
            queue.RemoveAt(0);
            action();
        }
        preInitActions = null;
    }

    private static void OnHideUnity(bool isGameShown)
    {
        DebugLog.Log(LogTag.Social, "Facebook: is the game shown? " + isGameShown);
        World.Current.Time.TimeScale = isGameShown ? 1 : 0;
    }

    internal static void ResetForTests() => preInitActions = null;
}

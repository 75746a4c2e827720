using System.Collections;
using System.Globalization;
using Kelto.Web.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Web;

namespace Kelto.Web;

/// <summary>
/// Whether the game is online: the network's reachability, cheap and asked at every <see cref="GetIsConnected"/>, which
/// sees a loss at once, and a GET of <see cref="urlToPoll"/> now and then, which alone sees a connection come back.
/// Probes repeat at an interval that grows while the answer stays the same and drops back when it changes; every change
/// is announced with <see cref="ConnectionStateUpdatedMessage"/>, whose handlers read the new state. Each probe's
/// "Date" header also sets the server-corrected clock. Probes run on the start-up component, on the main thread.
/// </summary>
public sealed class InternetConnectionChecker : ScriptableController, IMessageHandler
{
    /// <summary>A large public site over https, up whenever the internet is.</summary>
    public const string DefaultUrlToPoll = "https://www.google.com/";

    // Nothing reads the recent-connection answers but that they are recent by this much.
    private const float RecentSeconds = 10;
    private static readonly WaitForSeconds OneSecond = new(1);

    public float firstCheckDelay;
    public float basePollConnectionInterval = 20;
    public float maxConnectedPollInterval = 80;
    public float maxDisconnectedPollInterval = 40;
    public float connectedIntervalIncrementFactor = 1.3f;
    public float disconnectedIntervalIncrementFactor = 1.25f;
    public string urlToPoll = DefaultUrlToPoll;

    private float currentInterval;
    private float lastCheckTime;
    private bool isConnected;

    /// <summary>The wait until the next probe, in seconds.</summary>
    public float CurrentInterval => currentInterval;

    /// <summary>Real seconds since start at the last update of the state.</summary>
    public float LastCheckTime => lastCheckTime;

    public bool WasRecentlyConnected => isConnected && TimeSinceLastCheck < RecentSeconds;

    public bool WasRecentlyDisconnected => !isConnected && TimeSinceLastCheck < RecentSeconds;

    public float TimeSinceLastCheck => Now - lastCheckTime;

    private static float Now => World.Current.Time.RealTimeSinceStartup;

    private static bool IsReachable => World.Current.Network.Reachability != NetworkReachability.NotReachable;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestSetConnectionStateMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestCheckInternetConnectionMessage>(this);
        isConnected = IsReachable;
        currentInterval = basePollConnectionInterval;
        GameController.Instance.StartRoutine(CheckConnectionInIntervals());
    }

    /// <summary>Sees a lost reachability at once, and announces it; a regained one waits for a probe.</summary>
    public bool GetIsConnected()
    {
        if (isConnected && !IsReachable)
        {
            isConnected = false;
            lastCheckTime = Now;
            currentInterval = basePollConnectionInterval;
            Announce();
        }
        return isConnected;
    }

    public void OnMessage(object message)
    {
        switch (message)
        {
            case RequestSetConnectionStateMessage request:
                UpdateConnectionState(request.IsConnected);
                break;
            case RequestCheckInternetConnectionMessage:
                GameController.Instance.StartRoutine(CheckInternetConnection());
                break;
        }
    }

    private void UpdateConnectionState(bool connected)
    {
        lastCheckTime = Now;
        if (connected == isConnected)
        {
            currentInterval = isConnected
                ? MathF.Min(currentInterval * connectedIntervalIncrementFactor, maxConnectedPollInterval)
                : MathF.Min(currentInterval * disconnectedIntervalIncrementFactor, maxDisconnectedPollInterval);
            return;
        }
        currentInterval = basePollConnectionInterval;
        isConnected = connected;
        Announce();
    }

    private void Announce()
    {
        DebugLog.Log(LogTag.Web, "Internet connection: " + (isConnected ? "online" : "offline"));
        GlobalMessagesHub.Instance.Dispatch(ConnectionStateUpdatedMessage.Instance);
    }

    // No time-out: a probe that neither finishes nor receives a byte keeps waiting, and so does the poll behind it.
    private IEnumerator CheckInternetConnection()
    {
        var network = World.Current.Network;
        if (network.Reachability == NetworkReachability.NotReachable)
        {
            UpdateConnectionState(false);
            yield break;
        }
        var request = new HttpRequest("GET", urlToPoll);
        network.Send(request);
        while (!request.IsDone && request.DownloadedBytes == 0) yield return OneSecond;

        // Cut short after its first bytes, it has no error and counts as connected.
        var connected = request.Error is null;
        if (!connected) DebugLog.Log(LogTag.Web, "Connectivity probe of " + WebAddress.ForLog(urlToPoll) + " failed: " + request.Error);
        if (request.IsDone) RealUtcTime.ExtractTime(request);
        request.Dispose();
        UpdateConnectionState(connected);
    }

    private IEnumerator CheckConnectionInIntervals()
    {
        var lastRequestTime = lastCheckTime;
        var wait = new WaitForSeconds(firstCheckDelay);
        yield return wait;
        while (true)
        {
            if (lastCheckTime > lastRequestTime)
            {
                // Updated meanwhile (a requested probe, a set state, a loss seen by a caller): wait from then.
                lastRequestTime = lastCheckTime;
                wait.Seconds = lastCheckTime + currentInterval - Now;
                yield return wait;
                continue;
            }
            yield return CheckInternetConnection();
            lastRequestTime = lastCheckTime;
            wait.Seconds = currentInterval;
            yield return wait;
        }
    }

    public override string ToString() => nameof(InternetConnectionChecker) + "(" + (isConnected ? "online" : "offline") + ", next in " + currentInterval.ToString("0.##", CultureInfo.InvariantCulture) + " s)";
}

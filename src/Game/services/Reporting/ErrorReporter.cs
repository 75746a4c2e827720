using System.Globalization;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Kelto.Reporting;

/// <summary>
/// Turns the first uncaught exception into an orderly end. From <see cref="OnGameAwake"/> it watches the engine's
/// log, where every exception a callback, routine or handler lets out is logged; with the first one it stops
/// watching, sends the shortened text and stack to the event analytics, raises <see cref="OnError"/> (the error
/// popup and the loading screen show it) and quits, as a failure, <see cref="QuitDelay"/> real seconds later,
/// whatever happens meanwhile.
/// </summary>
public class ErrorReporter : ScriptableController
{
    public const float QuitDelay = 10f;
    /// <summary>How much of the stack the analytics event carries; the error event gets all of it.</summary>
    public const int AnalyticsStackLength = 1000;

    // Ordinal and case-sensitive, in this order: later steps rely on what earlier ones left ("Sys.String").
    private static readonly (string From, string To)[] Abbreviations =
    [
        ("System.Collections.Generic.", ""),
        (" at ", "@"),
        (" [0x00000] in <filename unknown>:0", ""),
        ("Sprintfield.Engine.", "SE."),
        ("System.", "Sys."),
        ("Kelto.", "K."),
        ("Product.", "P."),
        (".Advertising.", ".Adv."),
        (".Collections.", ".Col."),
        (".Reporting.", ".Rep."),
        ("NullReferenceException", "NullRef"),
        (" Object reference not set to an instance of an object", "Obj ref"),
        (" A null value was found where an object instance was required.", "A null."),
        (" The given key was not present in the dictionary", "Key not found"),
        ("Int32", "INT"),
        ("Sys.String", "STR"),
        ("Dictionary`", "DIC"),
        ("Database", "DB"),
        ("Firebase", "Fb"),
        ("Server", "Srv"),
        ("Permission", "Perm"),
        ("Exception", "EX"),
        ("error", "er"),
        (" (", "("),
        (": ", ":"),
        (". ", "."),
        (", ", ","),
    ];

    // The build machines' home folders, lower-case: source paths in a stack must not carry a login name away.
    private static readonly string[] DeveloperHomes = ["/home/runner", "/home/developer"];

    /// <summary>Not read.</summary>
    public BIController? bi;
    /// <summary>The event-analytics SDK, which the reporter calls itself rather than through the facade.</summary>
    public GameAnalyticsEvents? eventAnalytics;

    private World? world;

    /// <summary>Raised with the error text; subscribing and unsubscribing are safe from any thread.</summary>
    public static event Action<string>? OnError;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        world = World.Current;
        world.Log.MessageLogged += CaptureLog;
    }

    /// <summary>
    /// Acts on the first line of type exception logged on the main thread; every other line is ignored. One logged by
    /// another thread stays in the log only: the reporter's work is the game's, which runs on the main thread alone.
    /// </summary>
    public void CaptureLog(string condition, string stacktrace, LogType type)
    {
        if (type != LogType.Exception || world is null || World.CurrentOrNull != world) return;
        world.Log.MessageLogged -= CaptureLog;
        try
        {
            var stack = TrimStack(stacktrace);
            condition = TrimErrorMessage(condition);
            eventAnalytics?.EventError(condition + " " + StringUtils.Clamp(stack, AnalyticsStackLength));
            if (OnError is not null) RaiseError("ERROR: " + condition + "\n" + stack);
        }
        finally
        {
            // Even when a listener fails, the run still ends.
            CoroutineUtils.DelayRealSeconds(GameController.Instance, Quit, QuitDelay);
        }
    }

    private void Quit()
    {
        DebugLog.Log("Quitting " + QuitDelay.ToString(CultureInfo.InvariantCulture) + " s after the first uncaught exception");
        world!.QuitWithFailure();
    }

    public static string TrimErrorMessage(string message)
    {
        foreach (var (from, to) in Abbreviations) message = message.Replace(from, to, StringComparison.Ordinal);
        return message;
    }

    /// <summary>Tells the error's listeners, when there are any.</summary>
    internal static void RaiseError(string text) => OnError?.Invoke(text);

    internal static void ResetForTests() => OnError = null;

    private static string TrimStack(string stacktrace)
    {
        var stack = TrimErrorMessage(stacktrace).ToLowerInvariant();
        foreach (var home in DeveloperHomes) stack = stack.Replace(home, " ", StringComparison.Ordinal);
        return stack
            .Replace("/users", " ", StringComparison.Ordinal)
            .Replace(" /kelto", "", StringComparison.Ordinal)
            .Replace("/assets/scripts", "", StringComparison.Ordinal);
    }
}

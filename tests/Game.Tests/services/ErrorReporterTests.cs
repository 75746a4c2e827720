/*
 * Drives the error reporter inside a started-up world and checks its three outlets: the error
 * event, the recorded analytics call and the delayed quit marked as a failure. Most tests throw
 * from a component's frame callback, so the exception travels through the log to the reporter;
 * tests that need an exact stack text call CaptureLog directly. ReporterRig owns the world, the
 * telemetry folder and the list of raised texts. The first captured exception silences later ones
 * until the quit, so a test has one report to work with.
 */
using Kelto;
using Kelto.Reporting;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core.Lifecycle;

namespace Sprintfield.Game.Tests.Services;

public sealed class ErrorReporterTests : IDisposable
{
    /// <summary>
    /// Turns seconds into frame counts; the quit tests rely on the world's clock moving one
    /// sixtieth of a second per frame.
    /// </summary>
    private const int FramesPerSecond = 60;

    private readonly ReporterRig rig = new();

    public void Dispose() => rig.Dispose();

    // One row per replacement, in the order they apply; the last rows are where one step relies on an earlier one.
    public static TheoryData<string, string> Trims => new()
    {
        { "System.Collections.Generic.List`1", "List`1" },
        { "Foo at Bar", "Foo@Bar" },
        { "Foo() [0x00000] in <filename unknown>:0", "Foo()" },
        { "Sprintfield.Engine.World", "SE.World" },
        { "System.IO", "Sys.IO" },
        { "Kelto.UI", "K.UI" },
        { "Product.Shop", "P.Shop" },
        { "K.Advertising.Ads", "K.Adv.Ads" },
        { "K.Collections.Bag", "K.Col.Bag" },
        { "K.Reporting.Bi", "K.Rep.Bi" },
        { "NullReferenceException", "NullRef" },
        { "x: Object reference not set to an instance of an object", "x:Obj ref" },
        { "x. A null value was found where an object instance was required.", "x.A null." },
        { "x: The given key was not present in the dictionary", "x:Key not found" },
        { "Int32", "INT" },
        { "System.String", "STR" },
        { "Dictionary`2", "DIC2" },
        { "Database", "DB" },
        { "Firebase", "Fb" },
        { "Server", "Srv" },
        { "Permission", "Perm" },
        { "IOException", "IOEX" },
        { "an error", "an er" },
        { "f (a)", "f(a)" },
        { "a: b", "a:b" },
        { "a. b", "a.b" },
        { "a, b", "a,b" },
        { "NullReferenceException: Object reference not set to an instance of an object", "NullRef:Obj ref" },
        { "System.Collections.Generic.Dictionary`2[System.String,System.Int32]", "DIC2[STR,Sys.INT]" },
        { "KeyNotFoundException: The given key was not present in the dictionary.", "KeyNotFoundEX:Key not found." },
        { "Sys.String", "STR" },
        { "system.string error", "system.string er" },
    };

    /// <summary>
    /// Later rules see the output of earlier ones. In the Dictionary row the namespace goes first,
    /// System becomes Sys, and only then does Sys.String become STR, while Int32 keeps its Sys
    /// prefix and gives Sys.INT. Matching is case-sensitive: in "system.string error" only "error"
    /// is shortened.
    /// </summary>
    [Theory]
    [MemberData(nameof(Trims))]
    public void Each_trim_rule_shortens_its_text(string message, string expected) =>
        Assert.Equal(expected, ErrorReporter.TrimErrorMessage(message));

    /// <summary>
    /// Only the length is checked, so a replacement longer than the text it matches would fail on a
    /// row that triggers it. Lone surrogates are included because a .NET string may hold them
    /// although they are not valid Unicode text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\uD800 at \uDFFF")]
    [InlineData("  at  at   at ")]
    [InlineData("ExceptionExceptionException")]
    [InlineData("System.System.System.String")]
    [InlineData("\0\t\r\n: , . (")]
    [InlineData("🏃 NullReferenceException 🏁")]
    public void Odd_text_is_trimmed_without_growing_or_throwing(string message) =>
        Assert.InRange(ErrorReporter.TrimErrorMessage(message).Length, 0, message.Length);

    [Fact]
    public void The_first_exception_reaches_the_analytics_and_the_error_event_and_the_run_quits_as_a_failure_ten_real_seconds_later()
    {
        rig.Throw(new NullReferenceException());

        var raised = Assert.Single(rig.Raised);
        // The runtime's default message supplies the text: "System.NullReferenceException: Object
        // reference not set to an instance of an object." trims to "Sys.NullRef:Obj ref.", and the
        // stack starts on the next line.
        Assert.StartsWith("ERROR: Sys.NullRef:Obj ref.\n", raised);
        // The stack is lower-cased and its " at " becomes "@", which is why the method name looks
        // like this.
        Assert.Contains("@sprintfield.game.tests.services.throwondemand.onupdate()", raised);
        var analytics = Assert.Single(rig.AnalyticsErrors());
        Assert.Equal("error", analytics.Severity);
        var text = raised["ERROR: ".Length..];
        // The analytics text is the event text with its first line break turned into a space. This
        // equality also needs a stack short enough not to be cut at AnalyticsStackLength.
        Assert.Equal(string.Concat(text.AsSpan(0, text.IndexOf('\n')), " ", text.AsSpan(text.IndexOf('\n') + 1)), analytics.Message);

        // Real time counts while the game is paused.
        rig.World.World.Time.TimeScale = 0;
        // Stops six frames, a tenth of a second, before the delay ends; the twelve frames below
        // then cross it. The margin absorbs rounding and the frame in which the exception was
        // thrown.
        rig.World.Frames((int)(ErrorReporter.QuitDelay * FramesPerSecond) - 6);
        Assert.False(rig.World.World.QuitRequested);
        rig.World.Frames(12);
        Assert.True(rig.World.World.QuitRequested && rig.World.World.QuitIsFailure);
    }

    [Fact]
    public void A_second_exception_before_the_quit_is_neither_reported_nor_raised_and_does_not_delay_the_quit()
    {
        rig.Throw(new InvalidOperationException("first"));
        rig.World.Frames(5 * FramesPerSecond);

        rig.Throw(new InvalidOperationException("second"));
        // By the end 607 frames have passed since the first exception but only 306 since the
        // second, so a quit here proves that the second one did not restart the countdown.
        rig.World.Frames(5 * FramesPerSecond + 6);

        Assert.Contains("first", Assert.Single(rig.Raised));
        Assert.Single(rig.AnalyticsErrors());
        Assert.True(rig.World.World.QuitRequested);
    }

    [Fact]
    public void Other_log_lines_are_ignored_and_leave_the_reporter_armed()
    {
        DebugLog.LogError("an error line");
        DebugLog.LogWarning("a warning");
        DebugLog.Log("a line");
        // Waits past the whole delay, so a countdown started by one of these lines would show as a
        // requested quit.
        rig.World.Frames((int)(ErrorReporter.QuitDelay * FramesPerSecond) + 10);
        Assert.Empty(rig.Raised);
        Assert.False(rig.World.World.QuitRequested);

        rig.Throw(new InvalidOperationException("late"));

        Assert.Single(rig.Raised);
    }

    [Fact]
    public void An_exception_logged_by_another_thread_is_left_to_the_log()
    {
        var log = rig.World.Log;
        var other = new Thread(() => log.Exception(new InvalidOperationException("elsewhere")));
        other.Start();
        // Joining first guarantees that the exception has been logged before the list is checked;
        // without it an empty list would prove nothing.
        other.Join();
        Assert.Empty(rig.Raised);

        rig.Throw(new InvalidOperationException("here"));

        Assert.Contains("here", Assert.Single(rig.Raised));
    }

    [Fact]
    public void The_stack_is_cut_for_the_analytics_but_passed_whole_to_the_error_event()
    {
        var stack = string.Concat(Enumerable.Range(0, 60).Select(i => $"  at Kelto.Step{i:00} () in /src/step.cs:{i}\n"));
        // Trimming shortens the stack before it is cut, and the factor of two leaves room for
        // that. If the trimmed stack fell below the limit, the slice further down would throw.
        Assert.True(stack.Length > 2 * ErrorReporter.AnalyticsStackLength);

        rig.Reporter.CaptureLog("System.Exception: deep", stack, LogType.Exception);

        // Trimming has to come before lower-casing, because the rules match by case and would miss
        // names such as System or Kelto afterwards.
        var whole = ErrorReporter.TrimErrorMessage(stack).ToLowerInvariant();
        Assert.Equal("ERROR: Sys.EX:deep\n" + whole, Assert.Single(rig.Raised));
        Assert.Equal("Sys.EX:deep " + whole[..ErrorReporter.AnalyticsStackLength], Assert.Single(rig.AnalyticsErrors()).Message);
    }

    /// <summary>
    /// The doubled space in three of the expected texts is the blank put in place of a home folder
    /// prefix, so it belongs to the result. The second row also loses its Assets/Scripts part.
    /// </summary>
    [Theory]
    [InlineData("  at Game.Run () in /home/runner/work/Game.cs", " @game.run() in  /work/game.cs")]
    [InlineData("  at Game.Run () in /Users/pat/Project/Assets/Scripts/Game.cs", " @game.run() in  /pat/project/game.cs")]
    [InlineData("in /src /Kelto/Reporting.cs", "in /src/reporting.cs")]
    [InlineData("in /home/developer/Kelto.Reporting.Trim", "in  /k.rep.trim")]
    public void The_stack_is_lower_cased_and_loses_home_folders_and_the_project_prefixes(string stack, string expected)
    {
        rig.Reporter.CaptureLog("Exception: Mixed Case", stack, LogType.Exception);

        // Only the stack is lower-cased; the message keeps its capitals.
        Assert.Equal("ERROR: EX:Mixed Case\n" + expected, Assert.Single(rig.Raised));
    }

    [Fact]
    public void A_failing_error_listener_does_not_stop_the_quit()
    {
        // The exception leaves the event and is caught by the log, as the output line below shows,
        // so starting the countdown must not depend on code that runs after the event is raised.
        ErrorReporter.OnError += _ => throw new InvalidOperationException("listener");

        rig.Throw(new InvalidOperationException("first"));
        rig.World.Frames((int)(ErrorReporter.QuitDelay * FramesPerSecond) + 6);

        Assert.True(rig.World.World.QuitRequested);
        Assert.Contains("A log subscriber failed with System.InvalidOperationException: listener", rig.World.Output.ToString());
    }

    /// <summary>
    /// The start-up component with the reporter as its one controller, woken; the analytics telemetry in a temporary
    /// folder; every text the error event raised.
    /// </summary>
    private sealed class ReporterRig : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("sprintfield-reporter-").FullName;
        private readonly StartupFixture startup = new(controllerCount: 0);
        private readonly TelemetryLog telemetry;
        private readonly ThrowOnDemand thrower;

        public ReporterRig()
        {
            telemetry = new TelemetryLog(folder, World.World.Time, World.Log);
            Reporter = new ErrorReporter { eventAnalytics = new GameAnalyticsEvents(new LocalEventAnalyticsSdk(telemetry.Channel("analytics"))) };
            // The reporter joins the model before the scene loads, so that start-up finds it and
            // wakes it with the rest.
            startup.Model.ScriptableControllers.Add(Reporter);
            startup.Load("Plain");
            thrower = new SceneObject("Thrower", World.World.Scenes.ActiveScene).AddComponent<ThrowOnDemand>();
            World.Frames(2);
            // Subscribed after the two idle frames, so Raised holds nothing from start-up itself.
            ErrorReporter.OnError += Raised.Add;
        }

        public Core.CoreTestWorld World => startup.World;
        public ErrorReporter Reporter { get; }
        public List<string> Raised { get; } = [];

        /// <summary>Thrown from a component's frame callback at the next frame, which runs at once.</summary>
        public void Throw(Exception exception)
        {
            thrower.Next = exception;
            World.Frames(1);
        }

        /// <summary>
        /// Reads the calls back from the record on disk, so the tests see what went through the
        /// whole analytics path and not just what the reporter passed on.
        /// </summary>
        public IEnumerable<(string? Severity, string? Message)> AnalyticsErrors() =>
            TelemetryFile.Calls(folder, "analytics", "GameAnalytics.EventError")
                .Select(args => (args.GetProperty("severity").GetString(), args.GetProperty("message").GetString()));

        /// <summary>
        /// The folder goes last, after the world and the telemetry that write to it, since a file
        /// still open there can make the deletion fail on Windows.
        /// </summary>
        public void Dispose()
        {
            startup.Dispose();
            telemetry.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>
/// Its namespace, name and method appear lower-cased in the expected stack text above, so renaming
/// any of them means changing that assertion.
/// </summary>
internal sealed class ThrowOnDemand : Component
{
    public Exception? Next;

    protected override void OnUpdate()
    {
        if (Next is not { } exception) return;
        // Cleared before the throw, so one assignment gives one exception and not one in every
        // following frame.
        Next = null;
        throw exception;
    }
}

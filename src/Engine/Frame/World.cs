using System.Diagnostics;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;
using Sprintfield.Engine.Web;

namespace Sprintfield.Engine;

/// <summary>
/// One running game: its scenes, clocks, routines, input and platform services, and the frame loop.
///
/// Order of one frame (<see cref="RunFrame"/>):
///  1. clocks advance, the audio sources' playback clocks with them (real time); background scene loads advance;
///  2. input is polled, the input capture takes what it wants of it, and the UI event system hands the pointer and
///     the keyboard to the UI, hit-testing the UI as the last frame drew it;
///  3. physics steps of <see cref="GameTime.FixedDeltaTime"/> scaled seconds, as many as the accumulated
///     scaled time holds (at most <see cref="MaxPhysicsStepsPerFrame"/>); each step: pending first-frame
///     callbacks, physics-step callbacks in creation order, the physics world's step with its contact and
///     trigger events, routines waiting for the physics step;
///  4. pending first-frame callbacks, then every-frame callbacks;
///  5. routines waiting for a frame or for seconds;
///  6. animators advance by the scaled frame time and pose their objects, then camera brains place their
///     cameras after their virtual cameras;
///  7. late every-frame callbacks, then the audio sources are handed to the audio device;
///  8. the UI layout pass, which places every UI element and rebuilds the UI draw list;
///  9. drawing;
/// 10. routines waiting for the end of the frame;
/// 11. pending destroys.
/// </summary>
public sealed class World : IDisposable
{
    public const int MaxPhysicsStepsPerFrame = 5;

    [ThreadStatic] private static World? current;
    private long transformStamp;

    public World(IClock clock, ILogSink log, GlobalRandom random)
    {
        Log = log;
        Random = random;
        Time = new GameTime(clock);
        Lifecycle = new ComponentLifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry(this);
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(log);
        AnimationPhase = new AnimationPhase(this);
        Links = new OutgoingLinks(log);
        current = this;
    }

    /// <summary>The world running on this thread: the last one created or the one running a frame.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world exists on this thread.");

    /// <summary>The world running on this thread, or null: for code that must also work before a world exists.</summary>
    public static World? CurrentOrNull => current;

    public ILogSink Log { get; }
    public GlobalRandom Random { get; }
    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public ResourceRegistry Resources { get; }
    public InputState Input { get; } = new();
    public MouseCursor Cursor { get; } = new();
    public UiSystem Ui { get; }
    public ScreenInfo Screen { get; } = new();
    public Preferences? Preferences { get; init; }
    public DataFolders? Folders { get; init; }
    public DeviceInfo Device { get; init; } = new();
    /// <summary>Web pages and mail links leave the game through here.</summary>
    public OutgoingLinks Links { get; }

    /// <summary>Where HTTP requests go: the host lends the device's network, and the game may put a stand-in in front.</summary>
    public Network Network { get; set; } = Network.None;
    public IInputSource? InputSource { get; set; }

    /// <summary>Something over the whole screen that sees the input first each frame and may take it from the rest.</summary>
    public IInputCapture? InputCapture { get; set; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; } = new();

    /// <summary>The first enabled camera on an object tagged <see cref="Camera.MainCameraTag"/>, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in EnabledCameras)
                if (camera.SceneObject.CompareTag(Camera.MainCameraTag)) return camera;
            return null;
        }
    }

    internal List<Camera> EnabledCameras { get; } = new();

    /// <summary>Wall time of the last physics step, its callbacks included: for frame statistics and benchmarks.</summary>
    public TimeSpan LastPhysicsStepDuration { get; private set; }

    /// <summary>How the last frame's time divided between the simulation, the UI layout and drawing.</summary>
    public FrameSplit LastFrameSplit { get; private set; }

    /// <summary>Physics steps run since the world was made.</summary>
    public long PhysicsStepCount { get; private set; }
    public IFrameDrawer? Drawer { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool QuitRequested { get; private set; }

    /// <summary>The quit asked for says the game could not go on, so the host ends with a failure code.</summary>
    public bool QuitIsFailure { get; private set; }
    /// <summary>A number larger than any given before: transforms take one whenever they change.</summary>
    internal long NextTransformStamp() => ++transformStamp;

    internal ComponentLifecycle Lifecycle { get; }
    internal AnimationPhase AnimationPhase { get; }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Asks the host to end the application after this frame, as a failure.</summary>
    public void QuitWithFailure()
    {
        QuitIsFailure = true;
        QuitRequested = true;
    }

    /// <summary>
    /// One frame. Callbacks, routines and handlers have their exceptions logged where they run; one from anywhere
    /// else (a scene built in the background, the input script, the drawer) is logged here and costs the rest of this
    /// frame only, so the loop survives it as well.
    /// </summary>
    public void RunFrame()
    {
        current = this;
        try
        {
            RunFrameSteps();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void RunFrameSteps()
    {
        var started = Stopwatch.GetTimestamp();
        Time.BeginFrame();
        Audio.Advance(Time.UnscaledDeltaTime);
        Scenes.AdvanceBackgroundLoads();

        Input.BeginFrame();
        InputSource?.Poll(Input, Time);
        InputCapture?.Capture(Input);
        Ui.DispatchInput();

        RunPhysicsSteps();

        Routines.BeginUpdatePhase();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Routines.ResumeFrameWaiters();
        AnimationPhase.Run(Time.DeltaTime);
        Lifecycle.RunLateUpdate();
        Audio.Submit();
        var laidOut = Stopwatch.GetTimestamp();
        Ui.UpdateLayout();
        var drawn = Stopwatch.GetTimestamp();
        Drawer?.Draw(this);
        var ended = Stopwatch.GetTimestamp();
        Routines.ResumeEndOfFrameWaiters();
        Lifecycle.ProcessDestroys();
        LastFrameSplit = new FrameSplit(
            Stopwatch.GetElapsedTime(started, laidOut) + Stopwatch.GetElapsedTime(ended),
            Stopwatch.GetElapsedTime(laidOut, drawn),
            Stopwatch.GetElapsedTime(drawn, ended));
    }

    public void NotifyPause() => Lifecycle.BroadcastPause();
    public void NotifyResume() => Lifecycle.BroadcastResume();
    public void NotifyQuit() => Lifecycle.BroadcastQuit();

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        return Find(Scenes.ActiveScene) ?? Find(Scenes.Persistent);

        T? Find(Scene scene)
        {
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
            return null;
        }
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in Scenes.ActiveScene.RootList) root.GetComponentsInChildren(results, includeInactive);
        foreach (var root in Scenes.Persistent.RootList) root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void Dispose()
    {
        Physics.Dispose();
        if (current == this) current = null;
    }

    private void RunPhysicsSteps()
    {
        var step = (double)Time.FixedDeltaTime;
        var steps = 0;
        while (Time.FixedTimePrecise + step <= Time.FrameScaledSeconds + 1e-9)
        {
            if (steps == MaxPhysicsStepsPerFrame)
            {
                // Too far behind: drop the backlog rather than spiral.
                Time.FixedTimePrecise = Time.FrameScaledSeconds;
                break;
            }
            Time.FixedTimePrecise += step;
            Time.InFixedStep = true;
            var started = Stopwatch.GetTimestamp();
            try
            {
                Lifecycle.RunPendingStarts();
                Lifecycle.RunFixedStep();
                Physics.Step(Time.FixedDeltaTime);
                Routines.ResumeFixedWaiters();
            }
            finally
            {
                Time.InFixedStep = false;
                LastPhysicsStepDuration = Stopwatch.GetElapsedTime(started);
                PhysicsStepCount++;
            }
            steps++;
        }
    }
}

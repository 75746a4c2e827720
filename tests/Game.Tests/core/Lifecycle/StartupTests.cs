/*
 * Runs the game's start-up from a first scene to its announcement and checks order, timing and
 * what survives a scene change. Each test creates its own StartupFixture, loads one of its scenes,
 * steps frames and compares the recorded journal, progress, messages or announcements. "Boot"
 * exercises the path through a loading screen to "Next", while "Plain" announces itself directly.
 * Frame counts matter here: several tests check the state between two particular frames, so an
 * added or removed frame changes what they prove.
 */
using Kelto;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Lifecycle;

public sealed class StartupTests
{
    /// <summary>
    /// With 4 controllers the two waking passes make 8 steps, each worth 0.5 / 8 = 0.0625, and the
    /// next value is 0.6. With none there are no steps, so 0.6 comes first.
    /// </summary>
    public static TheoryData<int, float[]> ProgressSequences => new()
    {
        { 4, [0.0625f, 0.125f, 0.1875f, 0.25f, 0.3125f, 0.375f, 0.4375f, 0.5f, 0.6f] },
        { 0, [0.6f] },
    };

    [Theory]
    [MemberData(nameof(ProgressSequences))]
    public void The_waking_passes_fill_the_first_half_of_the_pre_loading_progress(int controllers, float[] firstValues)
    {
        using var startup = new StartupFixture(controllers);
        startup.Load("Boot");

        Assert.True(startup.RunUntilAnnounced("Next"));

        Assert.Equal(firstValues, startup.Loading!.Progress.Take(firstValues.Length));
        // Comparing the list with its own sorted copy proves that progress never goes back; equal
        // neighbours are allowed.
        Assert.Equal(startup.Loading.Progress.Order(), startup.Loading.Progress);
        var awake = Enumerable.Range(0, controllers).Select(i => $"c{i}.Awake");
        var late = Enumerable.Range(0, controllers).Select(i => $"c{i}.LateAwake");
        var loaded = Enumerable.Range(0, controllers).Select(i => $"c{i}.SceneLoaded Next");
        // The passes do not interleave: all Awake hooks come first, then all LateAwake hooks, then
        // SceneLoaded. "Boot" never appears in the journal, as the controllers hear of "Next"
        // alone.
        Assert.Equal(awake.Concat(late).Concat(loaded), startup.Journal);
    }

    /// <summary>
    /// Each hook takes 0.04 s of clock time. Behind a loading screen two hooks (0.08 s) fit in a
    /// frame and the other two run in the next, giving offsets 0, 0, 1, 1. Without one, all four
    /// share a frame.
    /// </summary>
    [Theory]
    [InlineData(true, new long[] { 0, 0, 1, 1 })]
    [InlineData(false, new long[] { 0, 0, 0, 0 })]
    public void With_a_loading_screen_slow_hooks_give_frames_back(bool withLoadingScreen, long[] frameOffsets)
    {
        using var startup = new StartupFixture(4);
        var frames = new List<long>();
        foreach (var controller in startup.Controllers)
        {
            controller.OnAwake = () =>
            {
                frames.Add(startup.World.World.Time.FrameCount);
                startup.World.Clock.Advance(0.04);
            };
        }
        startup.Load(withLoadingScreen ? "Boot" : "Plain");

        startup.World.Frames(3);

        // Offsets are taken from the first hook's frame, so the test does not depend on the frame
        // number at which waking starts.
        Assert.Equal(frameOffsets, frames.Select(f => f - frames[0]));
    }

    [Fact]
    public void Without_a_loading_screen_the_scene_is_announced_in_the_first_frame()
    {
        using var startup = new StartupFixture();
        startup.Load("Plain");

        startup.World.Frames(1);

        Assert.Equal("Plain", Assert.Single(startup.Announced).Scene);
        Assert.True(GameController.IsGameLoaded);
        Assert.Contains(startup.Messages, m => m.StartsWith("Loading time: ", StringComparison.Ordinal));
        // Skips to the "Loading time" line, steps over it and takes the two that follow, which
        // pins their order right after it.
        var announcement = startup.Messages.SkipWhile(m => !m.StartsWith("Loading time", StringComparison.Ordinal)).Skip(1).Take(2);
        Assert.Equal(["OnSceneLoaded Plain", "OnSceneLoaded Dispatching SceneLoadedMessage: Plain"], announcement);
    }

    [Fact]
    public void A_blocker_holds_the_announcement_and_is_named_once()
    {
        var blocker = new Blocker();
        using var startup = new StartupFixture(blockers: [blocker]);
        startup.Load("Plain");

        // Five frames pass with the blocker busy, yet the waiting message is expected once, so it
        // must not be written per frame. Its wording comes from the blocker's ToString.
        startup.World.Frames(5);
        Assert.Empty(startup.Announced);
        blocker.IsDone = true;
        startup.World.Frames(1);

        Assert.Single(startup.Announced);
        Assert.Single(startup.Messages, m => m == "Waiting for the blocker to finish...");
    }

    [Fact]
    public void The_later_scene_copy_removes_itself_and_the_first_one_lives_on()
    {
        using var startup = new StartupFixture();
        startup.Load("Boot");
        var first = GameController.Instance;

        Assert.True(startup.RunUntilAnnounced("Next"));
        startup.World.Frames(1);

        Assert.Same(first, Assert.Single(startup.World.World.FindAll<GameController>(includeInactive: true)));
        // The first copy must have moved to the persistent scene, since it was created in "Boot"
        // and has to outlive it.
        Assert.Same(startup.World.World.Scenes.Persistent, first.SceneObject.Scene);
        Assert.Contains("At Game.GameController: Started from another scene", startup.Messages);
        Assert.Equal(1, startup.Analytics.Inits);
    }

    [Fact]
    public void Every_copy_forces_the_debug_device_off_and_a_later_one_knows_it_is_not_the_first()
    {
        using var startup = new StartupFixture();
        startup.Model.debugDevice = true;
        startup.Load("Plain");
        startup.World.Frames(1);
        Assert.False(startup.Model.debugDevice);
        // Set again so that the second check proves the later copy clears the flag itself, rather
        // than seeing what the first one left.
        startup.Model.debugDevice = true;

        startup.Load("Next");
        // No frame is run after loading, so the later copy can still be found next to the first.
        var copies = startup.World.World.FindAll<GameController>(includeInactive: true);

        Assert.False(startup.Model.debugDevice);
        var later = Assert.Single(copies, c => c != GameController.Instance);
        Assert.True(GameController.Instance.IsFirstInstance);
        Assert.False(later.IsFirstInstance);
        // AddCopy did assign the shared model, so null here shows that the later copy let go of
        // it.
        Assert.Null(later.model);
    }

    [Fact]
    public void Reading_the_instance_before_the_copy_was_created_creates_it_early_and_only_once()
    {
        using var startup = new StartupFixture();
        GameController? seen = null;
        startup.World.World.Scenes.Register("EarlyReader", scene =>
        {
            // The reader is built ahead of the controller, and Seen is assigned after AddComponent
            // returns. The test therefore relies on OnCreate running later than AddComponent, or
            // the callback would still be null.
            new SceneObject("Reader", scene).AddComponent<InstanceReader>().Seen = c => seen = c;
            new SceneObject("GameController", scene).AddComponent<GameController>().model = startup.Model;
        });
        startup.Load("EarlyReader");

        Assert.True(startup.RunUntilAnnounced("EarlyReader"));

        Assert.NotNull(seen);
        Assert.Same(seen, GameController.Instance);
        Assert.Single(startup.Messages, m => m == "Looking for GameController");
        Assert.Equal(1, startup.Analytics.Inits);
        // Two entries mean one Awake for each of the two default controllers: creating the
        // instance early must not wake them a second time.
        Assert.Equal(2, startup.Journal.Count(j => j.EndsWith(".Awake", StringComparison.Ordinal)));
    }

    [Fact]
    public void Queued_tasks_wait_for_the_first_announcement_and_tasks_queued_meanwhile_for_the_next_frame()
    {
        using var startup = new StartupFixture();
        var ran = new List<string>();
        startup.Load("Boot");
        GameController.Tasks.ExecuteOnUpdate(() =>
        {
            ran.Add("update");
            // Queued while the queue is being run. It must wait for the next frame, or a task that
            // queues itself again could keep one frame from ending.
            GameController.Tasks.ExecuteOnUpdate(() => ran.Add("queued by a task"));
        });
        GameController.Tasks.ExecuteIfOrWhenGameLoaded(() => ran.Add("when loaded"), "test");

        startup.World.Frames(3);
        Assert.Empty(ran);
        Assert.True(startup.RunUntilAnnounced("Next"));
        // The load callback runs ahead of the update task although it was queued after it, and the
        // nested task has not run yet.
        Assert.Equal(["when loaded", "update"], ran);
        startup.World.Frames(1);
        // The game is loaded by now, so the action runs inside this call and its entry is there
        // without another frame.
        GameController.Tasks.ExecuteIfOrWhenGameLoaded(() => ran.Add("at once"), "test");

        Assert.Equal(["when loaded", "update", "queued by a task", "at once"], ran);
    }

    private sealed class Blocker : IGameStartBlocker
    {
        public bool IsDone { get; set; }

        public override string ToString() => "the blocker";
    }

    private sealed class InstanceReader : Component
    {
        public Action<GameController>? Seen;

        protected override void OnCreate() => Seen?.Invoke(GameController.Instance);
    }
}

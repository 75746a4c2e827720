/*
 * Checks when component callbacks run as objects are added, switched, destroyed, kept across scene
 * loads or throw. Recorder components write their callbacks into a journal, and a test compares
 * that journal with the exact expected sequence. Creation, enabling and disabling happen inside
 * the call that causes them, while start, step and update notes need Frames. Frame counts matter:
 * at 1/60 s a frame, the first frame of a world has no physics step and the second has one. The
 * small classes at the end spawn or throw at a chosen point.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Input;

namespace Sprintfield.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The fields are set before AddComponent because on an active object that call already runs
    /// create and enable, which would otherwise miss the shared journal or the label.
    /// </summary>
    private static Recorder Add(SceneObject obj, List<string> journal, string label, bool enabled = true)
    {
        var r = new Recorder { Journal = journal, Label = label, Enabled = enabled };
        obj.AddComponent(r);
        return r;
    }

    [Fact]
    public void A_component_is_created_and_enabled_at_once_and_starts_before_its_first_step_and_frame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        Add(new SceneObject("a"), journal, "a");
        Assert.Equal(["a.create", "a.enable"], journal);

        t.Frames(2); // 2/60 s: the first physics step (0.02 s) falls in the second frame
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.late", "a.fixed", "a.update", "a.late"], journal);
    }

    [Fact]
    public void An_inactive_object_creates_nothing_until_activated_and_a_disabled_component_does_not_start()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        obj.SetActive(false);
        Add(obj, journal, "on");
        var off = Add(obj, journal, "off", enabled: false);
        t.Frames(1);
        Assert.Empty(journal);

        // Activation creates both components, but the disabled one gets neither enable nor start.
        // This is the world's second frame, hence the fixed note.
        obj.SetActive(true);
        t.Frames(1);
        Assert.Equal(["on.create", "on.enable", "off.create", "on.start", "on.fixed", "on.update", "on.late"], journal);

        journal.Clear();
        // Already created, it only has to be enabled and then started in the next frame, ahead of
        // the physics step.
        off.Enabled = true;
        t.Frames(1);
        Assert.Equal(["off.enable", "off.start", "on.fixed", "off.fixed", "on.update", "off.update", "on.late", "off.late"], journal);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_and_updates_from_the_next_frame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var spawner = new SceneObject("spawner").AddComponent<SpawnOnFirstUpdate>();
        spawner.Journal = journal;
        // The child appears in the middle of the update phase, so it is created and enabled at
        // once but must not get even the late update of this frame.
        t.Frames(1);
        Assert.Equal(["child.create", "child.enable"], journal);
        t.Frames(1);
        Assert.Equal(["child.create", "child.enable", "child.start", "child.fixed", "child.update", "child.late"], journal);
    }

    // The first frame (1/60 s) has no physics step; the second has one.
    [Theory]
    [InlineData("disable frame", "create enable disable")]
    [InlineData("disable frame enable frame", "create enable disable enable start fixed update late")]
    [InlineData("disable enable frame", "create enable disable enable start update late")]
    [InlineData("disable enable disable enable frame frame", "create enable disable enable disable enable start update late fixed update late")]
    [InlineData("deactivate activate frame", "create enable disable enable start update late")]
    [InlineData("frame disable enable frame", "create enable start update late disable enable fixed update late")]
    [InlineData("disable destroy frame", "create enable disable destroyed")]
    [InlineData("destroy frame", "create enable disable destroyed")]
    public void Switching_a_component_off_and_on_starts_it_once_and_only_while_it_is_on(string steps, string expected)
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var component = Add(obj, journal, "a");
        // Plays the words of the script in order. For example, "disable enable frame" switches
        // twice before any frame, so start comes once, after the second enable, and there is no
        // fixed note because only one frame runs.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "frame": t.Frames(1); break;
                case "disable": component.Enabled = false; break;
                case "enable": component.Enabled = true; break;
                case "deactivate": obj.SetActive(false); break;
                case "activate": obj.SetActive(true); break;
                // Acts at once, without waiting for a frame. An enabled component gets disable
                // before destroyed; one already disabled gets only destroyed.
                case "destroy": SceneObject.DestroyNow(component); break;
            }
        }
        Assert.Equal(expected.Split(' ').Select(what => "a." + what), journal);
    }

    [Fact]
    public void Physics_step_callbacks_run_in_creation_order_even_after_re_enabling()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var first = Add(new SceneObject("1"), journal, "1");
        Add(new SceneObject("2"), journal, "2");
        Add(new SceneObject("3"), journal, "3");
        // Switching off and on must not move the first component to the end of the step order. Two
        // frames give one step, so each label is expected once.
        first.Enabled = false;
        first.Enabled = true;
        t.Frames(2);
        Assert.Equal(["1.fixed", "2.fixed", "3.fixed"], journal.Where(j => j.EndsWith("fixed")));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_destroy_waits_for_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        Add(parent, journal, "p");
        Add(child, journal, "c");
        journal.Clear();

        // The parent's callback comes before the child's. The child keeps its own active flag and
        // is inactive only through its parent.
        parent.SetActive(false);
        Assert.Equal(["p.disable", "c.disable"], journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        journal.Clear();
        // Only marks the parent, so the whole frame still runs, including the starts that were
        // pending. At its end the subtree is disabled completely before any of it gets destroyed.
        SceneObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        t.Frames(1);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(["p.start", "c.start", "p.update", "c.update", "p.late", "c.late", "p.disable", "c.disable", "p.destroyed", "c.destroyed"], journal);
        Assert.Empty(t.World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Destroyed_only_follows_creation()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var obj = new SceneObject("never active");
        obj.SetActive(false);
        // The object is inactive, so the component is never created and must get neither disable
        // nor destroyed.
        Add(obj, journal, "x");
        SceneObject.DestroyNow(obj);
        Assert.Empty(journal);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_its_stack_and_the_loop_goes_on()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        // Added before the good one, so its exception comes first in each update phase. Three good
        // updates in three frames show that the rest of the phase still runs.
        new SceneObject("bad").AddComponent<ThrowsOnUpdate>();
        Add(new SceneObject("good"), journal, "good");
        t.Frames(3);
        Assert.Equal(3, journal.Count(j => j == "good.update"));
        var log = t.Output.ToString();
        Assert.Contains("InvalidOperationException: boom", log);
        Assert.Contains(nameof(ThrowsOnUpdate), log); // the stack trace names the thrower
    }

    /// <summary>
    /// Each name selects a case in the switch and is also the exception's message, which the log
    /// must contain.
    /// </summary>
    public static TheoryData<string> FaultsOutsideCallbacks => ["scene builder", "input source", "drawer"];

    // Each fault happens once; it costs what is left of its frame, and the frames after it run whole.
    [Theory]
    [MemberData(nameof(FaultsOutsideCallbacks))]
    public void An_exception_from_outside_any_callback_is_logged_and_the_next_frames_run(string source)
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        Add(new SceneObject("kept"), journal, "kept");
        // The scene builder case loads another scene, which would destroy the object whose updates
        // are counted.
        t.World.Scenes.KeepAcrossLoads(t.World.Scenes.ActiveScene.RootObjects.Single());
        var thrown = false;
        void FailOnce()
        {
            if (thrown) return;
            // Set before the throw, so later calls pass and the fault happens once.
            thrown = true;
            throw new InvalidOperationException(source);
        }
        switch (source)
        {
            case "scene builder":
                t.World.Scenes.Register("Broken", _ => FailOnce());
                // Only asks for the load, so the builder's exception comes up inside the frames
                // below and not here.
                t.World.Scenes.LoadSceneInBackground("Broken");
                break;
            case "input source": t.World.InputSource = new FailingInput(FailOnce); break;
            default: t.World.Drawer = new FailingDrawer(FailOnce); break;
        }
        journal.Clear();

        t.Frames(20);

        Assert.Contains($"Exception: System.InvalidOperationException: {source}", t.Output.ToString());
        // A fault in the input source comes before the updates and costs one, leaving 19. The
        // drawer runs after them, so its fault leaves all 20.
        Assert.InRange(journal.Count(j => j == "kept.update"), 19, 20);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_active_components()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        Add(new SceneObject("a"), journal, "a");
        var hidden = new SceneObject("hidden");
        Add(hidden, journal, "h");
        // The hidden component has been created and enabled by now, so its silence below comes
        // from being inactive.
        hidden.SetActive(false);
        journal.Clear();
        t.World.NotifyPause();
        t.World.NotifyResume();
        t.World.NotifyQuit();
        Assert.Equal(["a.pause", "a.resume", "a.quit"], journal);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_are_destroyed()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("Other", scene => new SceneObject("fresh", scene));
        var kept = new SceneObject("kept");
        var dropped = new SceneObject("dropped");
        t.World.Scenes.KeepAcrossLoads(kept);
        // Takes effect within the call: no frame is needed before the old objects are gone. The
        // kept object survives but is not among the new scene's roots.
        t.World.Scenes.LoadScene("Other");
        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.Equal("Other", t.World.Scenes.ActiveScene.Name);
        Assert.Equal(["fresh"], t.World.Scenes.ActiveScene.RootObjects.Select(o => o.Name));
    }

    private sealed class SpawnOnFirstUpdate : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// Limits the spawning to one child over the two frames of the test.
        /// </summary>
        private bool spawned;

        protected override void OnUpdate()
        {
            if (spawned) return;
            spawned = true;
            new SceneObject("child").AddComponent(new Recorder { Journal = Journal, Label = "child" });
        }
    }

    private sealed class ThrowsOnUpdate : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Throws from the poll, ahead of the frame's updates.
    /// </summary>
    private sealed class FailingInput(Action fail) : IInputSource
    {
        public void Poll(InputState input, GameTime time) => fail();
    }

    /// <summary>
    /// Throws from the draw, after the frame's updates and late updates.
    /// </summary>
    private sealed class FailingDrawer(Action fail) : IFrameDrawer
    {
        public void Draw(World world) => fail();
    }
}

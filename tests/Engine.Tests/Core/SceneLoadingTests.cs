/*
 * Exercises scene loading through the world's scene manager: background loads, immediate loads by
 * name or index, and component lookup across scenes. A test builds a TestWorld, which has already
 * loaded an empty scene called Main, registers further scenes with builder callbacks, and then
 * advances frames by hand. Because time moves only through those frames, progress and clock values
 * can be compared with fixed numbers.
 */
using Sprintfield.Engine;

namespace Sprintfield.Engine.Tests.Core;

public class SceneLoadingTests
{
    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("Next", scene => new SceneObject("in next", scene));
        var op = t.World.Scenes.LoadSceneInBackground("Next", allowActivation: false);
        // Twenty frames give the load ample time to finish, so what still holds it back is the
        // activation flag alone.
        t.Frames(20);
        Assert.Equal(SceneManager.HeldProgress, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Main", t.World.Scenes.ActiveScene.Name);

        op.AllowSceneActivation = true;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Next", t.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Loading_replaces_the_scene_restarts_its_clock_and_builds_before_creating()
    {
        using var t = new TestWorld();
        var created = new List<string>();
        t.World.Scenes.Register("Built", scene =>
        {
            var a = new SceneObject("a", scene);
            a.AddComponent(new Recorder { Journal = created, Label = "a" });
            created.Add("built a");
            new SceneObject("b", scene);
            created.Add("built b");
        });
        t.Frames(30);
        // TestWorld registered Main first, so index 1 is the scene registered here. No frame runs
        // before the next assertion, so building and activation must both happen inside this call.
        t.World.Scenes.LoadScene(1);
        Assert.Equal(["built a", "built b", "a.create", "a.enable"], created);
        Assert.Equal(0f, t.World.Time.TimeSinceSceneLoad);
        t.Frames(30);
        // Thirty frames of 1/60 s give 0.5 s since the load, while total time keeps the thirty
        // frames before it and reads 1 s.
        Assert.Equal(0.5f, t.World.Time.TimeSinceSceneLoad, 3);
        Assert.Equal(1f, t.World.Time.Time, 3);
    }

    [Fact]
    public void Finding_by_type_covers_the_active_and_kept_scenes_and_inactive_objects_on_request()
    {
        using var t = new TestWorld();
        var kept = new SceneObject("kept");
        kept.AddComponent<Recorder>();
        t.World.Scenes.KeepAcrossLoads(kept);
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        new SceneObject("template", t.World.Scenes.Templates).AddComponent<Recorder>();

        Assert.Single(t.World.FindAll<Recorder>());
        // The two are kept and hidden; the template's recorder stays out even when inactive
        // objects are requested.
        Assert.Equal(2, t.World.FindAll<Recorder>(includeInactive: true).Count);
        Assert.Same(kept, t.World.FindFirst<Recorder>()!.SceneObject);
    }

    [Fact]
    public void Unknown_scenes_are_reported_by_name()
    {
        using var t = new TestWorld();
        var e = Assert.Throws<ArgumentException>(() => t.World.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}

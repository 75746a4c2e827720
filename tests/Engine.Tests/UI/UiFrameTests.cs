/*
 * Checks the order of work within one UI frame, and that repeated layout and hit testing of a
 * large menu allocate nothing. For the order, the pointer recorder, a component and the drawer all
 * write to one journal, whose entries then show who ran first. The allocation test calls the Ui
 * directly through Step, without running world frames.
 */
using System.Numerics;
using Sprintfield.Engine.UI;
using Sprintfield.Testing;

namespace Sprintfield.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public class UiFrameTests
{
    private sealed class Probe : IFrameDrawer
    {
        public List<string> Journal = new();
        public void Draw(World world) => Journal.Add($"draw {world.Ui.DrawList.Count}");
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal = new();
        protected override void OnUpdate()
        {
            Journal.Add("update");
            // Created after the pointer event but before drawing, the image reaches this frame's
            // draw list only if layout runs after the updates.
            if (World.Time.FrameCount == 3) SceneObject.CreateUI("Late", World.FindFirst<Canvas>()!.Transform).AddComponent<Image>();
        }
    }

    [Fact]
    public void Pointer_events_run_before_the_frames_callbacks_and_the_layout_before_drawing()
    {
        using var ui = new UiScene();
        var probe = new Probe();
        ui.World.Drawer = probe;
        var journal = probe.Journal;
        ui.Add<Image>("Target", new Rect(0, 0, 100, 100)).SceneObject.AddComponent(new PointerRecorder { Journal = journal });
        new SceneObject("Spawner").AddComponent(new Spawner { Journal = journal });
        // Spawner acts when FrameCount is 3 and Pointer runs one frame, so exactly two must pass
        // first.
        ui.Frames(2); // frame 1 draws the target
        journal.Clear();

        ui.Pointer(50, 50, held: true); // frame 3: the press, then a new image that is drawn in the same frame

        Assert.Equal(["Target.down", "update", "draw 2"], journal);
    }

    [Fact]
    public void A_menu_of_two_hundred_elements_lays_out_hit_tests_and_draws_without_allocating()
    {
        using var ui = new UiScene();
        MenuOfTwoHundred.Build(ui.Root);
        ui.World.Ui.FontMetrics = new FixedWidthFontMetrics(0.5f, 1.2f);
        // Warm-up outside the measurement, since first passes may still fill buffers.
        for (var i = 0; i < 3; i++) Step(ui, i);

        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 20; i++) Step(ui, i);
        });

        Assert.Equal(MenuOfTwoHundred.ElementCount, Descendants(ui.Root));
        Assert.True(ui.World.Ui.DrawList.Count >= 150, $"{ui.World.Ui.DrawList.Count} drawn");
        Assert.Equal(0, allocated);
    }

    private static int Descendants(Transform t) => t.Children.Sum(c => 1 + Descendants(c));

    private static void Step(UiScene ui, int i)
    {
        ui.World.Ui.UpdateLayout();
        // Moves the point with each step, from (0, 0) to (380, 703) at i = 19; the remainders
        // would keep a larger i inside the 540x960 screen.
        ui.World.Ui.HitTest(new Vector2(i * 20 % 540, i * 37 % 960));
    }
}

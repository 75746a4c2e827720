/*
 * Moves a simulated pointer over a scene and checks which handlers hear which events, and in what
 * order. Recorder puts a PointerRecorder on an image; its journal gives the sequence, and its
 * snapshots, at matching positions when the journal is not shared or cleared, give the event data.
 * Frames runs once before the first pointer call. Tap is a whole press and release, while Pointer
 * sets one step at a time.
 */
using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void A_click_is_a_press_and_a_release_on_the_same_element()
    {
        using var ui = new UiScene();
        var journal = new List<string>();
        var a = Recorder(ui, "A", new Rect(0, 0, 100, 100), journal);
        Recorder(ui, "B", new Rect(200, 0, 100, 100), journal);
        // The recorder handles drags too, so the 200 pixel move below would otherwise add drag
        // events to the journal.
        ui.World.Ui.Events.DragThreshold = 1000; // this test is about clicks
        ui.Frames();

        ui.Tap(50, 50);
        Assert.Equal(["A.down", "A.up", "A.click"], journal);

        journal.Clear();
        ui.Pointer(50, 50, held: true);
        ui.Pointer(250, 50, held: true);
        ui.Pointer(250, 50, held: false);
        Assert.Equal(["A.down", "A.up"], journal); // released elsewhere: up still goes to A, and nobody clicks
        Assert.Equal("B", a.Snapshots[^1].HitObject?.Name);
        Assert.Equal("A", a.Snapshots[^1].PressObject?.Name);
    }

    [Fact]
    public void Events_go_to_the_nearest_handler_above_the_element_hit()
    {
        using var ui = new UiScene();
        var journal = new List<string>();
        var panel = Recorder(ui, "Panel", new Rect(0, 0, 300, 300), journal);
        var icon = ui.Add<Image>("Icon", new Rect(10, 10, 50, 50), panel.Transform);
        // The caption covers 10 to 60 by 10 to 30 in the panel, so the press at (15, 15) hits it.
        // Neither it nor the icon handles the event, which climbs to the panel.
        ui.Add<Label>("Caption", new Rect(0, 0, 50, 20), icon.Transform);
        ui.Frames();

        ui.Pointer(15, 15, held: true);
        // The move and the release fall in one step, so no drag begins despite the distance.
        ui.Pointer(200, 200, held: false); // still over the panel: a click

        Assert.Equal(["Panel.down", "Panel.up", "Panel.click"], journal);
        Assert.Equal("Caption", panel.Snapshots[0].HitObject?.Name);
    }

    /// <summary>
    /// With no threshold set, the limit works out as dpi / 16. Reaching it exactly is enough, as
    /// the cases with 10 and 20 pixels show.
    /// </summary>
    [Theory]
    [InlineData(160f, null, 9f, false)] // 10 pixels at 160 dpi
    [InlineData(160f, null, 10f, true)]
    [InlineData(320f, null, 15f, false)] // 20 pixels at 320 dpi
    [InlineData(320f, null, 20f, true)]
    [InlineData(320f, 5f, 6f, true)] // set by the game
    public void A_drag_begins_only_past_the_threshold_and_then_cancels_the_click(float dpi, float? threshold, float distance, bool drags)
    {
        using var ui = new UiScene();
        ui.World.Screen.Dpi = dpi;
        if (threshold is { } set) ui.World.Ui.Events.DragThreshold = set;
        var journal = new List<string>();
        var surface = Recorder(ui, "S", new Rect(0, 0, 540, 960), journal);
        ui.Frames();

        ui.Pointer(100, 100, held: true);
        // 0.6 and 0.8 form a 3-4-5 triangle, so the pointer moves exactly the given distance: for
        // 10, by (6, 8).
        ui.Pointer(100 + distance * 0.6f, 100 + distance * 0.8f, held: true);
        ui.Pointer(100 + distance * 0.6f, 100 + distance * 0.8f, held: true); // no movement: no drag event
        ui.Pointer(100, 100, held: true);
        ui.Pointer(100, 100, held: false);

        string[] expected = drags
            ? ["S.down", "S.begin", "S.drag", "S.drag", "S.up", "S.end"]
            : ["S.down", "S.up", "S.click"];
        Assert.Equal(expected, journal);
        if (!drags) return;
        // Index 2 follows down and begin. Its delta covers the whole move from the press,
        // including the part that went into reaching the threshold.
        var firstDrag = surface.Snapshots[2];
        Assert.Equal(new Vector2(100, 100), firstDrag.PressPosition);
        Assert.Equal(distance, firstDrag.Delta.Length(), 3);
        Assert.True(firstDrag.IsDragging);
    }

    [Fact]
    public void An_element_that_does_not_handle_drags_keeps_its_click_however_far_the_pointer_moves_on_it()
    {
        using var ui = new UiScene();
        var button = ui.Add<Image>("Button", new Rect(0, 0, 400, 100)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ui.Frames();

        ui.Pointer(10, 50, held: true);
        ui.Pointer(390, 50, held: true);
        ui.Pointer(390, 50, held: false);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_stops_buttons_but_handlers_still_hear_the_pointer()
    {
        using var ui = new UiScene();
        var screen = ui.Element("Screen", new Rect(0, 0, 540, 960));
        var group = screen.SceneObject.AddComponent<CanvasGroup>();
        var journal = new List<string>();
        // Comes before the button among the screen's children, so the button lies in front of it
        // at (50, 50).
        Recorder(ui, "Surface", new Rect(0, 0, 540, 960), journal, screen);
        var button = ui.Add<Image>("Button", new Rect(0, 0, 100, 100), screen).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ui.Frames();

        group.Interactable = false;
        ui.Tap(50, 50);
        ui.Tap(300, 300);
        // Two taps give only one set of surface events, from (300, 300). The button does not click
        // at (50, 50), yet it still keeps that tap from the surface behind it.
        Assert.Equal((0, "Surface.down Surface.up Surface.click"), (clicks, string.Join(' ', journal)));

        group.Interactable = true;
        ui.Tap(50, 50);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_on_the_object_still_run()
    {
        using var ui = new UiScene();
        var image = ui.Add<Image>("Button", new Rect(0, 0, 100, 100));
        image.SceneObject.AddComponent<Button>().Clicked.AddListener(() => throw new InvalidOperationException("boom"));
        var journal = new List<string>();
        // Shares the object with the throwing button, so it hears the click only if the exception
        // is caught for each handler separately.
        image.SceneObject.AddComponent(new PointerRecorder { Journal = journal });
        ui.Frames();

        ui.Tap(50, 50);

        Assert.Contains("click", journal.Select(j => j.Split('.')[1]));
        Assert.Contains("InvalidOperationException: boom", ui.Log);
    }

    [Fact]
    public void A_press_on_an_element_destroyed_before_the_release_ends_quietly()
    {
        using var ui = new UiScene();
        var journal = new List<string>();
        var a = Recorder(ui, "A", new Rect(0, 0, 100, 100), journal);
        ui.Frames();

        ui.Pointer(50, 50, held: true);
        SceneObject.Destroy(a.SceneObject);
        // Runs a frame with the object destroyed and the press still pending, so the release has
        // nothing left to send up or click to.
        ui.Frames();
        ui.Pointer(50, 50, held: false);

        Assert.Equal(["A.down"], journal);
        Assert.DoesNotContain("Exception", ui.Log);
    }

    /// <summary>
    /// The image gives the pointer something to hit. Passing a ready instance to AddComponent lets
    /// several recorders write to one journal.
    /// </summary>
    private static PointerRecorder Recorder(UiScene ui, string name, Rect at, List<string> journal, Transform? parent = null)
    {
        var image = ui.Add<Image>(name, at, parent);
        return (PointerRecorder)image.SceneObject.AddComponent(new PointerRecorder { Journal = journal });
    }
}

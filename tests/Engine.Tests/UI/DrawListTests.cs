/*
 * Builds small scenes, runs frames, and checks the draw commands that come out: order, colour,
 * fill, texture and corner radius. Frames or Pointer runs after a change and before
 * World.Ui.DrawList is read again. For the ordering tests, the Image helper stores an index into
 * Order in the red channel and Names turns it back into a name. Tests with one graphic read it
 * through Single, which checks the count first.
 */
using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Primitives_come_by_sorting_order_then_hierarchy_parents_first()
    {
        using var ui = new UiScene();
        Image(ui, "A", ui.Root);
        var high = ui.Element("High", new Rect(0, 0, 10, 10)).SceneObject.AddComponent<Canvas>();
        (high.OverrideSorting, high.SortingOrder) = (true, 50);
        var x1 = Image(ui, "X1", high.Transform);
        Image(ui, "X2", x1.Transform);
        var inherits = ui.Element("Inherits", new Rect(0, 0, 10, 10), high.Transform).SceneObject.AddComponent<Canvas>();
        inherits.SortingOrder = -100; // not overriding: draws with High
        Image(ui, "X3", inherits.Transform);
        var low = ui.Element("Low", new Rect(0, 0, 10, 10)).SceneObject.AddComponent<Canvas>();
        (low.OverrideSorting, low.SortingOrder) = (true, -1);
        Image(ui, "Y1", low.Transform);
        Image(ui, "B", ui.Root);

        ui.Frames();

        // Y1 comes first with order -1, A and B draw with the root canvas, and the order 50 group
        // follows. X3 stays in that group because the -100 on its canvas has no effect.
        Assert.Equal(["Y1", "A", "B", "X1", "X2", "X3"], Names(ui));
    }

    [Fact]
    public void A_higher_sorting_layer_draws_in_front_whatever_the_orders()
    {
        using var ui = new UiScene();
        // Layers are compared before orders, so layer 1 with order -50 still lands after the
        // default layer with order 50.
        var front = ui.Element("Front", new Rect(0, 0, 10, 10)).SceneObject.AddComponent<Canvas>();
        (front.OverrideSorting, front.SortingLayer, front.SortingOrder) = (true, 1, -50);
        Image(ui, "X1", front.Transform);
        var back = ui.Element("Back", new Rect(0, 0, 10, 10)).SceneObject.AddComponent<Canvas>();
        (back.OverrideSorting, back.SortingOrder) = (true, 50);
        Image(ui, "B", back.Transform);
        Image(ui, "A", ui.Root);

        ui.Frames();

        Assert.Equal(["A", "B", "X1"], Names(ui));
    }

    [Fact]
    public void Opacity_multiplies_down_the_groups_and_a_hidden_subtree_is_not_drawn()
    {
        using var ui = new UiScene();
        var outer = ui.Element("Outer", new Rect(0, 0, 100, 100));
        var outerGroup = outer.SceneObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        var inner = ui.Element("Inner", new Rect(0, 0, 100, 100), outer);
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // The inner group shares the image's object and still counts: 0.8 * 0.5 * 0.5 = 0.2.
        var image = inner.SceneObject.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 0.8f);

        ui.Frames();
        Assert.Equal(0.2f, Single(ui).Color.A, 5);

        outerGroup.Alpha = 0;
        ui.Frames();
        Assert.Equal(0, ui.World.Ui.DrawList.Count);
    }

    /// <summary>
    /// The two rectangles are the area and the texture part expected in the command. A quarter from
    /// the right is 200 * 0.25 = 50 wide and starts at 100 + 150 = 250, with u from 0.75. From the
    /// top it starts at 200 + 75 = 275, since y grows upwards.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, Rect, Rect> Fills => new()
    {
        // the image covers (100, 200, 200, 100); the fill amount is 0.25
        { FillMethod.Horizontal, FillOrigin.Left, new(100, 200, 50, 100), new(0, 0, 0.25f, 1) },
        { FillMethod.Horizontal, FillOrigin.Right, new(250, 200, 50, 100), new(0.75f, 0, 0.25f, 1) },
        { FillMethod.Vertical, FillOrigin.Bottom, new(100, 200, 200, 25), new(0, 0, 1, 0.25f) },
        { FillMethod.Vertical, FillOrigin.Top, new(100, 275, 200, 25), new(0, 0.75f, 1, 0.25f) },
        { FillMethod.Radial360, FillOrigin.Top, new(100, 200, 200, 100), new(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_linear_fill_arrives_cut_to_the_filled_part_and_a_radial_one_whole(FillMethod method, FillOrigin origin, Rect rect, Rect uv)
    {
        using var ui = new UiScene();
        var image = ui.Add<Image>("Bar", new Rect(100, 200, 200, 100));
        image.Sprite = new Sprite(new Texture("ui/bar.png"));
        (image.Fill, image.FillOrigin, image.FillAmount) = (method, origin, 0.25f);

        ui.Frames();

        var command = Single(ui);
        Assert.Equal((rect, uv), (command.Rect, command.Uv));
        // A linear fill is already spent on the rectangle, so passing on 0.25 would cut it twice.
        // A radial fill does not reduce to a smaller rectangle and keeps its method and amount.
        Assert.Equal(method == FillMethod.Radial360 ? (FillMethod.Radial360, 0.25f) : (FillMethod.None, 1f), (command.Fill, command.FillAmount));
        Assert.Equal("ui/bar.png", command.Texture?.Path);
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        using var ui = new UiScene();
        var image = ui.Add<Image>("Bar", new Rect(0, 0, 100, 10));
        (image.Fill, image.FillAmount) = (FillMethod.Horizontal, 0);

        ui.Frames();

        Assert.Equal(0, ui.World.Ui.DrawList.Count);
    }

    [Theory]
    [InlineData(20, 100, 10)] // 20 canvas units at scale 0.5
    [InlineData(80, 60, 15)] // no more than half the shorter side: 60 units is 30 pixels
    public void Corner_radii_are_scaled_to_pixels_and_kept_within_the_rectangle(float radius, float height, float pixels)
    {
        using var ui = new UiScene();
        // The 540 x 960 screen is half this reference on both axes. Without the cap the second
        // case would give 80 * 0.5 = 40 pixels.
        ui.Canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        ui.Add<Image>("Panel", new Rect(0, 0, 400, height)).CornerRadius = radius;

        ui.Frames();

        Assert.Equal(pixels, Single(ui).CornerRadius, 4);
    }

    [Fact]
    public void A_button_tints_its_graphic_by_its_state()
    {
        using var ui = new UiScene();
        var obj = ui.Element("Button", new Rect(0, 0, 100, 100)).SceneObject;
        var button = obj.AddComponent<Button>();
        obj.AddComponent<Image>(); // after the button: it still finds its graphic
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.HighlightedColor = new Color(0.9f, 0.9f, 0.9f);
        button.DisabledColor = new Color(1, 1, 1, 0.25f);

        ui.Pointer(300, 300, held: false);
        Assert.Equal(Color.White, Single(ui).Color);
        ui.Pointer(50, 50, held: false);
        Assert.Equal(button.HighlightedColor, Single(ui).Color);
        ui.Pointer(50, 50, held: true);
        Assert.Equal(button.PressedColor, Single(ui).Color);
        // Moving off while still held drops the pressed tint before any release.
        ui.Pointer(300, 300, held: true);
        Assert.Equal(Color.White, Single(ui).Color);
        ui.Pointer(300, 300, held: false);
        button.Interactable = false;
        ui.Frames();
        Assert.Equal(button.DisabledColor, Single(ui).Color);
    }

    /// <summary>
    /// Tags the image with its index in Order divided by 10, so X2 at index 3 gets red 0.3. The
    /// name must be in Order, as IndexOf otherwise gives -1, which Names cannot map back.
    /// </summary>
    private static Image Image(UiScene ui, string name, Transform parent)
    {
        var image = ui.Add<Image>(name, new Rect(0, 0, 10, 10), parent);
        image.Color = new Color(Array.IndexOf(Order, name) / 10f, 0, 0);
        return image;
    }

    /// <summary>
    /// Lookup table for the colour tags, not an expected draw order. Past eleven entries the red
    /// value would exceed 1.
    /// </summary>
    private static readonly string[] Order = ["A", "B", "X1", "X2", "X3", "Y1"];

    private static string[] Names(UiScene ui)
    {
        var names = new List<string>();
        // Rounds before the cast, because a tag times 10 may fall just under its whole number and
        // truncation would then pick the wrong name.
        foreach (var command in ui.World.Ui.DrawList.Commands) names.Add(Order[(int)MathF.Round(command.Color.R * 10)]);
        return names.ToArray();
    }

    private static UiDrawCommand Single(UiScene ui)
    {
        Assert.Equal(1, ui.World.Ui.DrawList.Count);
        return ui.World.Ui.DrawList.Commands[0];
    }
}

/*
 * Checks the arithmetic that turns anchors, pivot, position, size delta and scale into rectangles,
 * and the scaler that sets how many canvas units the screen has. The tests set properties on a
 * RectTransform, then read CanvasRect, in canvas units, or Rect, in the element's own units around
 * its pivot. Those reads need no layout pass, whereas the test of Position runs a frame first,
 * because the pass writes it.
 */
using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The size is the anchor span times the canvas size plus the size delta. The lower left corner
    /// is the anchor point plus the position, less pivot * size. In the last row the pivot lands at
    /// (270 + 10, 480), which puts the corner at (280 - 25, 480 - 100) = (255, 380).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // name, anchor min, anchor max, pivot, anchored position, size delta, rect on the 540x960 canvas
        { "centred", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new(220, 455, 100, 50) },
        { "upper right corner, pivot in the corner", Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(40, 40), new(495, 915, 40, 40) },
        { "stretched, 10 and 20 in from every edge", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -40), new(10, 20, 520, 920) },
        { "bottom bar stretched across", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 30), new(-40, 80), new(20, 30, 500, 80) },
        { "pivot off centre moves the anchored point", new(0.5f), new(0.5f), new(0.25f, 1), new(10, 0), new(100, 100), new(255, 380, 100, 100) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        using var ui = new UiScene();
        var rect = (RectTransform)SceneObject.CreateUI(name, ui.Root).Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;

        Assert.Equal(expected, rect.CanvasRect);
        Assert.Equal(expected.Size, rect.Rect.Size);
        // Rect has its origin at the pivot, so a centred 100 x 50 element starts at (-50, -25).
        Assert.Equal(-expected.Size * pivot, rect.Rect.Min);
    }

    [Fact]
    public void A_child_is_placed_in_its_parents_rectangle_and_scaled_with_it()
    {
        using var ui = new UiScene();
        var panel = ui.Element("Panel", new Rect(100, 200, 200, 100));
        panel.Pivot = new Vector2(0.5f);
        panel.AnchoredPosition = new Vector2(200, 250); // same place, pivot at its centre
        var child = ui.Element("Child", new Rect(10, 10, 50, 20), panel);

        // The child's (10, 10) counts from the panel's lower left corner, so the centred pivot
        // does not enter.
        Assert.Equal(new Rect(110, 210, 50, 20), child.CanvasRect);

        // Scaling works about the pivot at (200, 250), so the 400 x 200 result starts at (0, 150).
        // The child's offset doubles too, to (20, 20) from that corner.
        panel.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Rect(0, 150, 400, 200), panel.CanvasRect);
        Assert.Equal(new Rect(20, 170, 100, 40), child.CanvasRect);
        Assert.Equal(new Vector2(50, 20), child.Rect.Size); // its own units are unscaled
    }

    [Fact]
    public void Setting_one_offset_keeps_the_other_corner_in_place()
    {
        using var ui = new UiScene();
        var rect = (RectTransform)SceneObject.CreateUI("r", ui.Root).Transform;
        // With an uneven pivot and a position other than zero, a setter that changed only the size
        // would move the opposite corner.
        rect.Pivot = new Vector2(0.25f, 0.75f);
        rect.AnchoredPosition = new Vector2(7, -3);
        var upperRight = rect.CanvasRect.Max;

        rect.OffsetMin = new Vector2(-100, -60);
        Assert.Equal(upperRight, rect.CanvasRect.Max);
        Assert.Equal(new Vector2(170, 420), rect.CanvasRect.Min); // the centre anchor (270, 480) plus the offset

        var lowerLeft = rect.CanvasRect.Min;
        rect.OffsetMax = new Vector2(30, 40);
        Assert.Equal(lowerLeft, rect.CanvasRect.Min);
        Assert.Equal(new Vector2(300, 520), rect.CanvasRect.Max);
    }

    /// <summary>
    /// Expects the left or lower edge. For the right and top edges that is the parent's size less
    /// the inset and the size, such as 540 - 10 - 50 = 480.
    /// </summary>
    [Theory]
    [InlineData(RectEdge.Left, 10)]
    [InlineData(RectEdge.Right, 540 - 10 - 50)]
    [InlineData(RectEdge.Bottom, 10)]
    [InlineData(RectEdge.Top, 960 - 10 - 50)]
    public void An_inset_from_a_parent_edge_and_a_size_place_one_axis(RectEdge edge, float expectedMin)
    {
        using var ui = new UiScene();
        var rect = ui.Element("r", new Rect(20, 30, 70, 80));
        var vertical = edge is RectEdge.Top or RectEdge.Bottom;
        // Read before the pivot changes, which moves the rectangle but leaves its size alone. Only
        // the size on the other axis is compared with it.
        var before = rect.CanvasRect;
        rect.Pivot = new Vector2(0.3f, 0.6f);

        rect.SetInsetAndSizeFromParentEdge(edge, 10, 50);

        var placed = rect.CanvasRect;
        Assert.Equal(expectedMin, vertical ? placed.Y : placed.X, 3);
        Assert.Equal(50, vertical ? placed.Height : placed.Width, 3);
        Assert.Equal(vertical ? before.Width : before.Height, vertical ? placed.Width : placed.Height, 3);
    }

    [Fact]
    public void A_size_set_with_the_current_anchors_keeps_them_stretched()
    {
        using var ui = new UiScene();
        var rect = (RectTransform)SceneObject.CreateUI("r", ui.Root).Transform;
        rect.AnchorMin = new Vector2(0.25f, 0);
        rect.AnchorMax = new Vector2(0.75f, 1);
        rect.SizeDelta = Vector2.Zero;

        // The anchors span 270 by 960, so the size delta takes up the difference: 100 - 270 = -170
        // and 900 - 960 = -60. Collapsed anchors could give the same size, hence the check on
        // AnchorMin.
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, 900);

        Assert.Equal(new Vector2(100, 900), rect.Rect.Size);
        Assert.Equal(new Vector2(0.25f, 0), rect.AnchorMin);
    }

    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1440, 3120, 1f, 1.625f)] // fit to height: 3120 / 1920
    [InlineData(1440, 3120, 0f, 1.3333334f)] // fit to width: 1440 / 1080
    [InlineData(1080, 960, 0.5f, 0.70710677f)] // halfway, geometrically: sqrt(1 * 0.5)
    // Expanding (match -1): the smaller ratio, so 1080 x 1920 fits whole.
    [InlineData(540, 960, -1f, 0.5f)]
    [InlineData(1280, 720, -1f, 0.375f)] // landscape: 720 / 1920
    [InlineData(540, 700, -1f, 0.36458334f)] // a short portrait window: 700 / 1920
    [InlineData(1440, 3120, -1f, 1.3333334f)] // a tall phone: 1440 / 1080
    public void The_scaler_fits_the_reference_resolution_to_the_screen(int width, int height, float match, float scale)
    {
        using var ui = new UiScene();
        ui.World.Screen.Width = width;
        ui.World.Screen.Height = height;
        var scaler = ui.Canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // A negative match is only this test's mark for Expand mode and is not passed to the
        // scaler.
        if (match < 0) scaler.ScaleMode = CanvasScaleMode.Expand;
        else scaler.MatchWidthOrHeight = match;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        // The canvas is the screen measured in scaled units: 1440 x 3120 at 1.3333 is 1080 x 2340.
        Assert.Equal(new Vector2(width, height) / scale, ui.Canvas.Size, Near);
        Assert.Equal(new Rect(0, 0, width / scale, height / scale), ui.Root.CanvasRect);
    }

    [Fact]
    public void The_layout_pass_writes_positions_that_read_in_screen_pixels()
    {
        using var ui = new UiScene();
        ui.Canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var rect = (RectTransform)SceneObject.CreateUI("r", ui.Root).Transform;
        // The default anchors sit at the canvas centre, pixel (270, 480). At scale 0.5 the offset
        // becomes (50, -100) pixels.
        rect.AnchoredPosition = new Vector2(100, -200);

        ui.Frames();

        Assert.Equal(new Vector3(270 + 50, 480 - 100, 0), rect.Position, Near3);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), rect.LossyScale);
    }

    [Fact]
    public void A_clone_of_a_template_keeps_its_rect_transforms()
    {
        using var ui = new UiScene();
        var template = SceneObject.CreateUI("Popup", ui.World.Scenes.Templates);
        var templateRect = (RectTransform)template.Transform;
        templateRect.AnchorMin = new Vector2(0.1f, 0.2f);
        templateRect.AnchorMax = new Vector2(0.9f, 0.8f);
        templateRect.Pivot = new Vector2(0, 1);
        templateRect.SizeDelta = new Vector2(-10, -20);
        templateRect.AnchoredPosition = new Vector2(3, 4);
        var inner = (RectTransform)SceneObject.CreateUI("Title", template.Transform).Transform;
        inner.SizeDelta = new Vector2(77, 33);

        var clone = SceneObject.Instantiate(template, ui.Root);

        // IsType wants the exact type, so a clone with a plain Transform fails. The later
        // assertions check that the inner copy hangs under the clone and not under the template.
        var rect = Assert.IsType<RectTransform>(clone.Transform);
        Assert.Equal((templateRect.AnchorMin, templateRect.AnchorMax, templateRect.Pivot, templateRect.SizeDelta, templateRect.AnchoredPosition),
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition));
        Assert.Same(ui.Root, rect.Parent);
        var innerClone = Assert.IsType<RectTransform>(rect.GetChild(0));
        Assert.Equal(new Vector2(77, 33), innerClone.SizeDelta);
        Assert.Same(rect, innerClone.Parent);
    }

    private static readonly IEqualityComparer<Vector2> Near = new VectorNear();
    private static readonly IEqualityComparer<Vector3> Near3 = new VectorNear();

    /// <summary>
    /// Compares by distance, so the errors of the components together must stay under 0.001.
    /// </summary>
    private sealed class VectorNear : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Values that count as equal must hash alike, which a hash of the components could not
        /// ensure within a tolerance, so it is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
        public int GetHashCode(Vector3 v) => 0;
    }
}

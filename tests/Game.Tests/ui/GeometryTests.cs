/*
 * Checks the layout arithmetic of the UI against numbers worked out by hand: canvas size,
 * rectangle widths, points turned into canvas positions and safe area anchors, and also the
 * comparison of parameter dictionaries. CanvasSize.CalculateSize leaves its result in the static
 * Width and Height, so a test that relies on the canvas size calculates it first from a scaler of
 * its own. The safe area tests instead run a node through UITree.InitAndShow and read the anchors
 * that SafeZoneView wrote. Their expected fractions rest on a screen of 540 by 960.
 */
using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class GeometryTests
{
    /// <summary>A match of -1 stands for an expanding scaler, which fits whichever side keeps the whole layout on the screen.</summary>
    [Theory]
    [InlineData(1, 1440, 3120, 886, 1920)]
    [InlineData(0, 1440, 3120, 1080, 2340)]
    [InlineData(1, 1440, 0, 0, 1920)]
    [InlineData(0, 0, 3120, 1080, 0)]
    [InlineData(-1, 1280, 720, 3413, 1920)]
    [InlineData(-1, 540, 960, 1080, 1920)]
    [InlineData(-1, 540, 700, 1481, 1920)]
    [InlineData(-1, 1440, 3120, 1080, 2340)]
    public void The_canvas_size_stretches_the_side_the_scaler_does_not_match(float match, int screenWidth, int screenHeight, int width, int height)
    {
        using var tree = new UITree();
        tree.Test.World.Screen.Width = screenWidth;
        tree.Test.World.Screen.Height = screenHeight;
        var scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        if (match < 0) scaler.ScaleMode = CanvasScaleMode.Expand;
        else scaler.MatchWidthOrHeight = match;

        CanvasSize.CalculateSize(scaler);

        // The side that is not matched follows the screen's proportions: matching the height of
        // 1440 x 3120 gives 1920 * 1440 / 3120 = 886, and matching the width gives 1080 * 3120 /
        // 1440 = 2340. Expanding on 540 x 700 keeps the height and widens to 1920 * 540 / 700 =
        // 1481. A screen side of zero has to give 0 rather than fail.
        Assert.Equal((width, height), (CanvasSize.Width, CanvasSize.Height));
    }

    [Fact]
    public void A_rectangle_stretched_across_the_root_is_its_width_less_the_offsets()
    {
        using var tree = new UITree();
        CanvasSize.CalculateSize(new SceneObject("Scaler").AddComponent<CanvasScaler>());
        var root = SceneObject.CreateUI("Root");
        var child = (RectTransform)SceneObject.CreateUI("Child", root.Transform).Transform;
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 0);
        // OffsetMax is measured inwards as a negative number, so the width is 1080 - 10 - 10 =
        // 1060.
        child.OffsetMax = new Vector2(-10, 0);

        Assert.Equal(1060, UIUtils.GetRectWidth(child));
        // The test gives the root no size of its own, yet its width must come out as the canvas
        // width.
        Assert.Equal(1080, UIUtils.GetRectWidth((RectTransform)root.Transform));
    }

    [Fact]
    public void Children_of_a_horizontal_group_that_forces_widths_share_its_width()
    {
        using var tree = new UITree();
        var root = SceneObject.CreateUI("Root");
        root.AddComponent<Canvas>();
        var parent = SceneObject.CreateUI("Row", root.Transform);
        ((RectTransform)parent.Transform).SizeDelta = new Vector2(320, 100);
        var group = parent.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = true;
        group.Spacing = 10;
        var cells = Enumerable.Range(0, 3).Select(i => (RectTransform)SceneObject.CreateUI("Cell " + i, parent.Transform).Transform).ToArray();
        // An inactive child takes no share: three cells get (320 - 2 * 10) / 3 = 100 each, while
        // four would get 72.5.
        SceneObject.CreateUI("Switched Off", parent.Transform).SetActive(false);
        tree.Test.World.Ui.UpdateLayout();

        Assert.All(cells, cell => Assert.Equal(100, UIUtils.GetRectWidth(cell), 3));
        // The expected position is one third of the row's whole width, 106.667, with the spacing
        // left out; it is not the 110 of a cell plus a gap.
        Assert.Equal(320f / 3, UIUtils.GetPositionInParent(cells[1], Vector2.Zero).X, 3);
    }

    /// <summary>
    /// In the second row 5.7735 / 10 is the tangent of 30 degrees, so the point lies on the upper
    /// edge of a 60 degree view and lands half the canvas height, 960, above the centre.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 0)]
    [InlineData(0, 5.7735f, 10, 0, 960)]
    public void World_points_become_positions_from_the_canvas_centre(float x, float y, float z, float canvasX, float canvasY)
    {
        using var tree = new UITree();
        var camera = new SceneObject("Camera").AddComponent<Sprintfield.Engine.Rendering.Camera>();
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        CanvasSize.CalculateSize(canvas.SceneObject.AddComponent<CanvasScaler>());

        var position = UIUtils.WorldToCanvasPosition(new Vector3(x, y, z), canvas, camera);

        Assert.Equal(canvasX, position.X, 1);
        Assert.Equal(canvasY, position.Y, 1);
        // The screen's origin is its lower left corner, which is half of 1080 and half of 1920
        // away from the centre.
        Assert.Equal(new Vector2(-540, -960), UIUtils.ScreenToCanvasPosition(Vector2.Zero, canvas.RectTransform, camera));
    }

    /// <summary>
    /// Null equals only null, not an empty dictionary. The rows with an extra key "b" would pass as
    /// equal if only the shared keys were compared.
    /// </summary>
    public static TheoryData<Dictionary<string, string>?, Dictionary<string, string>?, bool> Parameters => new()
    {
        { null, null, true },
        { new(), null, false },
        { new(), new(), true },
        { new() { ["a"] = "1" }, new() { ["a"] = "1" }, true },
        { new() { ["a"] = "1" }, new() { ["a"] = "2" }, false },
        { new() { ["a"] = "1" }, new() { ["a"] = "1", ["b"] = "2" }, false },
        { new() { ["a"] = "1", ["b"] = "2" }, new() { ["a"] = "1" }, false },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void Parameter_dictionaries_compare_by_keys_and_values(Dictionary<string, string>? a, Dictionary<string, string>? b, bool equal)
    {
        Assert.Equal(equal, UIUtils.CompareParameters(a, b));
        // Swapping the arguments must not change the answer, so neither side may be treated as the
        // reference.
        Assert.Equal(equal, UIUtils.CompareParameters(b, a));
    }

    [Fact]
    public void A_safe_area_change_is_applied_in_the_next_frame_and_only_once()
    {
        using var tree = new UITree();
        var world = tree.Test.World;
        var node = tree.Node("Safe", extras: obj => obj.AddComponent<SafeZoneView>());
        var rect = (RectTransform)node.Transform;
        UITree.InitAndShow(node);
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));

        // The area starts 96 above the bottom and ends at 96 + 816 = 912, so on a height of 960
        // the anchors become 0.1 and 0.95.
        world.Screen.SafeArea = (0, 96, 540, 816);
        tree.Test.Frames(3);

        Assert.Equal(new Vector2(0, 0.1f), rect.AnchorMin);
        Assert.Equal(new Vector2(1, 0.95f), rect.AnchorMax);
        // One text comes from the show and one from the change; applying the area again in the
        // remaining frames would raise the count.
        Assert.Equal(2, tree.Test.Texts.Count(t => t.Contains("New safe area applied to Safe: x=", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_safe_zone_conforming_to_the_height_only_keeps_its_horizontal_anchors()
    {
        using var tree = new UITree();
        // Conforming to the width as well would give horizontal anchors of 27 / 540 = 0.05 and 513
        // / 540 = 0.95, which differ from the 0.2 and 0.8 set below.
        tree.Test.World.Screen.SafeArea = (27, 96, 486, 816);
        var node = tree.Node("Safe", extras: obj => obj.AddComponent<SafeZoneView>().conformWidth = false);
        var rect = (RectTransform)node.Transform;
        rect.AnchorMin = new Vector2(0.2f, 0);
        rect.AnchorMax = new Vector2(0.8f, 1);

        UITree.InitAndShow(node);

        Assert.Equal(new Vector2(0.2f, 0.1f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.8f, 0.95f), rect.AnchorMax);
    }
}

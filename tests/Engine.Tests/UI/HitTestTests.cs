/*
 * Asks World.Ui.HitTest which element lies under a screen point when images overlap under
 * different groups, canvases and scales. The tests build a scene, apply a change, run UpdateLayout
 * and only then query; they need no pointer input. A miss gives null, hence the conditional access
 * to Name.
 */
using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Pairs a change with the element expected at (150, 150). The texts must match the case labels
    /// in the test exactly: one that matches none leaves the scene as built, which the first row
    /// relies on.
    /// </summary>
    public static TheoryData<string, string> GroupCases => new()
    {
        { "nothing changed", "Front" },
        { "front group lets raycasts through", "Back" },
        { "a group above the front lets raycasts through", "Back" },
        { "front group at opacity 0 still blocks", "Front" },
        { "front group not interactable still blocks", "Front" },
        { "front graphic is no raycast target", "Back" },
        { "front graphic disabled", "Back" },
        { "front object inactive", "Back" },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void The_pointer_hits_the_topmost_graphic_that_catches_it(string change, string expected)
    {
        using var ui = new UiScene();
        ui.Add<Image>("Back", new Rect(0, 0, 540, 960));
        var holder = ui.Element("Holder", new Rect(0, 0, 540, 960));
        var holderGroup = holder.SceneObject.AddComponent<CanvasGroup>();
        var front = ui.Add<Image>("Front", new Rect(100, 100, 200, 200), holder);
        var group = front.SceneObject.AddComponent<CanvasGroup>();
        switch (change)
        {
            case "front group lets raycasts through": group.BlocksRaycasts = false; break;
            case "a group above the front lets raycasts through": holderGroup.BlocksRaycasts = false; break;
            // Opacity and interactability do not enter into hit testing, so an invisible front
            // still shields what is behind it.
            case "front group at opacity 0 still blocks": group.Alpha = 0; break;
            case "front group not interactable still blocks": group.Interactable = false; break;
            case "front graphic is no raycast target": front.RaycastTarget = false; break;
            case "front graphic disabled": front.Enabled = false; break;
            case "front object inactive": front.SceneObject.SetActive(false); break;
        }

        ui.World.Ui.UpdateLayout();

        // (150, 150) lies in both images, (50, 50) only in Back, and x = 600 is beyond the 540
        // wide screen.
        Assert.Equal(expected, ui.World.Ui.HitTest(new Vector2(150, 150))?.Name);
        Assert.Equal("Back", ui.World.Ui.HitTest(new Vector2(50, 50))?.Name);
        Assert.Null(ui.World.Ui.HitTest(new Vector2(600, 50)));
    }

    [Theory]
    [InlineData(true, 200, 100, "Popup")] // the higher order is in front, though earlier in the hierarchy
    [InlineData(true, 100, 100, "Menu")] // equal orders: the later in the hierarchy
    [InlineData(true, 100, 200, "Menu")]
    [InlineData(false, 200, 100, "Menu")] // without overriding both draw with the root canvas, in hierarchy order
    public void Nested_canvases_are_hit_in_sorting_order_then_hierarchy(bool overrideSorting, int popupOrder, int menuOrder, string expected)
    {
        using var ui = new UiScene();
        // The canvases have no graphic of their own, and their images overlap at (10, 10). Popup
        // comes first in the hierarchy, so only a higher order that is in force can bring it in
        // front.
        var popup = ui.Element("PopupCanvas", new Rect(0, 0, 540, 960)).SceneObject.AddComponent<Canvas>();
        ui.Add<Image>("Popup", new Rect(0, 0, 300, 300), popup.Transform);
        var menu = ui.Element("MenuCanvas", new Rect(0, 0, 540, 960)).SceneObject.AddComponent<Canvas>();
        ui.Add<Image>("Menu", new Rect(0, 0, 300, 300), menu.Transform);
        (popup.OverrideSorting, popup.SortingOrder) = (overrideSorting, popupOrder);
        (menu.OverrideSorting, menu.SortingOrder) = (overrideSorting, menuOrder);

        ui.World.Ui.UpdateLayout();

        Assert.Equal(expected, ui.World.Ui.HitTest(new Vector2(10, 10))?.Name);
    }

    [Fact]
    public void A_second_root_canvas_sorts_by_its_own_order()
    {
        using var ui = new UiScene();
        ui.Add<Image>("OnFirst", new Rect(0, 0, 100, 100));
        // Without a parent this canvas is a root, and its order counts without OverrideSorting.
        // The first canvas keeps its default order, which lies between -1 and 1.
        var overlay = SceneObject.CreateUI("Overlay").AddComponent<Canvas>();
        ui.Add<Image>("OnOverlay", new Rect(0, 0, 100, 100), overlay.Transform);

        overlay.SortingOrder = -1;
        ui.World.Ui.UpdateLayout();
        Assert.Equal("OnFirst", ui.World.Ui.HitTest(new Vector2(10, 10))?.Name);

        overlay.SortingOrder = 1;
        ui.World.Ui.UpdateLayout();
        Assert.Equal("OnOverlay", ui.World.Ui.HitTest(new Vector2(10, 10))?.Name);
    }

    [Fact]
    public void Hits_are_tested_in_screen_pixels_through_the_canvas_scale()
    {
        using var ui = new UiScene();
        ui.Canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920); // scale 0.5
        ui.Add<Image>("Button", new Rect(200, 400, 100, 100));

        ui.World.Ui.UpdateLayout();

        // At scale 0.5 the button covers pixels 100 to 150 by 200 to 250. The second point would
        // hit if pixels were read as canvas units.
        Assert.Equal("Button", ui.World.Ui.HitTest(new Vector2(110, 210))?.Name);
        Assert.Null(ui.World.Ui.HitTest(new Vector2(210, 410)));
    }
}

/*
 * Checks where horizontal and vertical layout views place their elements, and how the rest close
 * up when one is hidden. Group builds a parent with a layout view and three child nodes; a test
 * shows it, hides or shows elements, runs a frame and compares distances measured by Start and
 * Length. Measuring from the leading edge lets the same numbers serve rows and columns. The tree
 * is a field, since the helpers and the tests share it.
 */
using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

/// <summary>A row and a column of three elements (100, 60 and 80 long, 10 apart) in a 400 long group.</summary>
public sealed class LayoutGroupTests : IDisposable
{
    private static readonly float[] Lengths = [100, 60, 80];
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// no nodes carry over between cases.
    /// </summary>
    private readonly UITree tree = new();

    public void Dispose() => tree.Dispose();

    /// <summary>
    /// Shown together the elements take 100 + 10 + 60 + 10 + 80 = 260, leaving 140 of the 400, so
    /// the centred row starts at 70. Without the middle one they take 190 and start at 210 / 2 =
    /// 105, the next at 105 + 110 = 215.
    /// </summary>
    [Theory]
    [InlineData(false, Alignment.UpperLeft, -1, new[] { 0f, 110, 180 })]
    [InlineData(false, Alignment.MiddleCenter, -1, new[] { 70f, 180, 250 })]
    [InlineData(false, Alignment.MiddleCenter, 1, new[] { 105f, 215 })]
    [InlineData(false, Alignment.LowerRight, 0, new[] { 250f, 320 })]
    [InlineData(true, Alignment.UpperLeft, -1, new[] { 0f, 110, 180 })]
    [InlineData(true, Alignment.MiddleCenter, 2, new[] { 115f, 225 })]
    public void Shown_elements_are_stacked_along_the_axis_by_the_alignment_and_a_hidden_one_closes_up_at_the_frame_end(bool vertical, Alignment alignment, int hidden, float[] starts)
    {
        var (group, elements) = Group(vertical, alignment);
        UITree.InitAndShow(group);

        if (hidden >= 0) elements[hidden].Hide();
        // The elements move only at the end of a frame, so positions read right after Hide would
        // be the old ones.
        tree.Test.Frames(1);

        var shown = elements.Where((_, i) => i != hidden).ToArray();
        Assert.Equal(starts, shown.Select(element => Start(group, element, vertical)));
        // The filtered list has lost the original positions, so each length is looked up by the
        // element's index in the full array.
        Assert.Equal(shown.Select(element => Lengths[Array.IndexOf(elements, element)]), shown.Select(element => Length(element, vertical)));
    }

    [Fact]
    public void A_hidden_element_shown_again_takes_its_place_back()
    {
        var (group, elements) = Group(vertical: false, Alignment.UpperLeft);
        UITree.InitAndShow(group);
        elements[0].Hide();
        tree.Test.Frames(1);

        elements[0].OnMessage(Kelto.UI.Messages.UIShowMessage.Empty);
        tree.Test.Frames(1);

        Assert.Equal([0f, 110, 180], elements.Select(element => Start(group, element, vertical: false)));
    }

    private (UIController Group, UIController[] Elements) Group(bool vertical, Alignment alignment)
    {
        var group = tree.Node("Group", extras: obj =>
        {
            var rect = (RectTransform)obj.Transform;
            // A square group gives both axes the same 400 to share.
            rect.SizeDelta = new Vector2(400, 400);
            LayoutGroupViewBase layout = vertical ? obj.AddComponent<VerticalLayoutView>() : obj.AddComponent<HorizontalLayoutView>();
            layout.childAlignment = alignment;
            layout.spacing = 10;
        });
        // ToArray creates the nodes once; a lazy query would build new ones at each enumeration.
        var elements = Lengths.Select((length, i) => tree.Node("Element" + i, group, extras: obj =>
        {
            ((RectTransform)obj.Transform).SizeDelta = vertical ? new Vector2(50, length) : new Vector2(length, 50);
            obj.AddComponent<LayoutElementView>().canvasGroup = obj.GetComponent<CanvasGroup>();
        })).ToArray();
        return (group, elements);
    }

    // From the group's leading edge: its left for a row, its top for a column.
    private static float Start(UIController group, UIController element, bool vertical)
    {
        var outer = ((RectTransform)group.Transform).CanvasRect;
        var inner = ((RectTransform)element.Transform).CanvasRect;
        // Y grows upwards, so a column's distance is the group's top minus the element's top,
        // which increases down the column.
        return vertical ? outer.YMax - inner.YMax : inner.X - outer.X;
    }

    private static float Length(UIController element, bool vertical)
    {
        var rect = ((RectTransform)element.Transform).CanvasRect;
        return vertical ? rect.Height : rect.Width;
    }
}

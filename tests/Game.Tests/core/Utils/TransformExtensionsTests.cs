/*
 * Checks the transform helpers that build dotted paths and change single channels of position,
 * rotation and scale. The fixture builds a chain Root, MainMenu, Buttons, Play inside a test
 * world, and the tests act mostly on Play, the deepest object. xUnit creates a new instance for
 * each test case, so changes to the tree do not carry over, and Dispose ends the world afterwards.
 */
using System.Numerics;
using Kelto.Utils;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class TransformExtensionsTests : IDisposable
{
    private readonly CoreTestWorld test = new();
    private readonly HierarchyFixture tree;

    /// <summary>
    /// Field initialisers run before this body, so the world already exists when the tree is built
    /// in it.
    /// </summary>
    public TransformExtensionsTests() => tree = new HierarchyFixture(test.World);

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The object's own name is in the path even for 0 levels, and a limit beyond the depth of 4
    /// just gives the whole path.
    /// </summary>
    [Theory]
    [InlineData(10, "Root.MainMenu.Buttons.Play")]
    [InlineData(4, "Root.MainMenu.Buttons.Play")]
    [InlineData(3, "MainMenu.Buttons.Play")]
    [InlineData(2, "Buttons.Play")]
    [InlineData(1, "Play")]
    [InlineData(0, "Play")]
    public void A_path_names_up_to_the_asked_number_of_levels_root_most_first(int maxLevels, string expected)
    {
        Assert.Equal(expected, tree.Play.Transform.PathInHierarchy(maxLevels));
    }

    /// <summary>
    /// The named ancestor itself is left out. The match is case-sensitive and starts at the parent,
    /// so Play's own name, like an unknown one, stops nothing.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "Buttons.Play")]
    [InlineData("Root", "MainMenu.Buttons.Play")]
    [InlineData("Play", "Root.MainMenu.Buttons.Play")]
    [InlineData("mainmenu", "Root.MainMenu.Buttons.Play")]
    [InlineData("Nowhere", "Root.MainMenu.Buttons.Play")]
    public void A_path_may_stop_below_a_named_ancestor(string stopAtName, string expected)
    {
        Assert.Equal(expected, tree.Play.Transform.PathInHierarchy(stopAtName));
    }

    [Fact]
    public void A_root_object_path_is_its_bare_name()
    {
        Assert.Equal("Root", tree.Root.PathInHierarchy(5));
    }

    [Fact]
    public void Single_channel_setters_keep_the_other_channels()
    {
        var t = tree.Play.Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        // The second component of the vector goes to Z, not Y: (7, 8) over (1, 2, 3) gives (7, 2,
        // 8).
        t.SetLocalAndKeepY(new Vector2(7, 8));
        Assert.Equal(new Vector3(7, 2, 8), t.LocalPosition);

        // This one writes world X and Y and leaves Z at the 8 set just before.
        t.Set(new Vector2(4, 5));
        Assert.Equal(new Vector3(4, 5, 8), t.Position);

        t.SetLocalYRotation(90f);
        Assert.Equal(90f, t.LocalEulerAngles.Y, 3);
        t.SetScaleX(3f);
        Assert.Equal(new Vector3(3, 1, 1), t.LocalScale);
    }

    [Fact]
    public void A_global_scale_undoes_the_parents_scale()
    {
        tree.MainMenu.Transform.LocalScale = new Vector3(2, 4, 0.5f);
        tree.Play.Transform.SetGlobalScale(new Vector3(1, 1, 1));
        // The local scale is the wanted scale divided by the parent's, per axis: 1/2, 1/4 and
        // 1/0.5.
        Assert.Equal(new Vector3(0.5f, 0.25f, 2f), tree.Play.Transform.LocalScale);
        Assert.Equal(Vector3.One, tree.Play.Transform.LossyScale);

        tree.Play.Transform.ResetTransform();
        Assert.Equal(Vector3.One, tree.Play.Transform.LocalScale);
    }
}

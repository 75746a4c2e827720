/*
 * Checks the scene helpers of ComponentUtils: cloning templates, finding components up and down
 * the tree, destroying children and testing layers. The tests share the Root / MainMenu / Buttons
 * / Play chain of HierarchyFixture, built anew in the world of each test. Marker counts its
 * OnCreate calls, which tells whether a clone was really started or merely exists. Where
 * destruction is deferred, a frame has to be run before its end can be seen.
 */
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class ComponentUtilsTests : IDisposable
{
    private readonly CoreTestWorld test = new();
    /// <summary>
    /// Assigned in the constructor because it needs the world, and field initializers cannot refer
    /// to other instance fields.
    /// </summary>
    private readonly HierarchyFixture tree;

    public ComponentUtilsTests() => tree = new HierarchyFixture(test.World);

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Counts how often OnCreate has run on this component, so zero means it has not started yet.
    /// </summary>
    private sealed class Marker : Component
    {
        // Readonly, so a clone starts its own count instead of copying the template's.
        private readonly List<string> creations = [];

        public int created => creations.Count;

        protected override void OnCreate() => creations.Add(Name);
    }

    private sealed class Other : Component;

    [Fact]
    public void A_template_clone_keeps_the_exact_name_and_stays_unstarted_when_asked()
    {
        var template = new SceneObject("Popup", test.World.Scenes.ActiveScene).AddComponent<Marker>();
        // Taken before cloning, so the comparison below shows that cloning did not start the
        // template a second time.
        var createdBefore = template.created;

        var clone = ComponentUtils.InstantiatePrefab(template, tree.Root.Transform, createActive: false);

        // The clone is made inactive without leaving the template switched off.
        Assert.True(template.SceneObject.ActiveSelf);
        Assert.Equal(createdBefore, template.created);
        Assert.False(clone.SceneObject.ActiveSelf);
        // OnCreate waits for the first activation, which leaves a caller time to set up the clone
        // before it starts.
        Assert.Equal(0, clone.created);
        Assert.Equal("Popup", clone.SceneObject.Name);
        Assert.Same(tree.Root.Transform, clone.Transform.Parent);

        clone.SceneObject.SetActive(true);
        Assert.Equal(1, clone.created);
    }

    [Fact]
    public void A_clone_from_the_template_store_starts_when_created_active()
    {
        // An object in the template store does not start, so its own count is still zero at the
        // end, while the clone under Buttons starts at once.
        var template = new SceneObject("Item", test.World.Scenes.Templates).AddComponent<Marker>();

        var clone = ComponentUtils.Duplicate(template, tree.Buttons.Transform, createActive: true);

        Assert.True(clone.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, clone.created);
        Assert.Equal(0, template.created);
    }

    [Fact]
    public void A_plain_object_clone_takes_the_asked_active_flag_and_the_parent()
    {
        // The local position is carried over as it stands, although the clone gets a different
        // parent.
        tree.Play.Transform.LocalPosition = new(1, 2, 3);
        var clone = ComponentUtils.InstantiatePrefab(tree.Play, tree.Root.Transform, createActive: false);

        Assert.True(tree.Play.ActiveSelf);
        Assert.False(clone.ActiveSelf);
        Assert.Same(tree.Root.Transform, clone.Transform.Parent);
        Assert.Equal(new(1, 2, 3), clone.Transform.LocalPosition);
    }

    [Fact]
    public void A_template_from_a_missing_path_fails_its_assertion()
    {
        var error = Assert.Throws<AssertionException>(() => ComponentUtils.InstantiatePrefabFromPath<Marker>("UI/Missing", null, true));
        Assert.Equal("No prefab at UI/Missing", error.Message);
    }

    [Fact]
    public void Lazy_references_keep_what_is_set_and_assertions_name_the_object_path()
    {
        var own = tree.Play.AddComponent<Marker>();
        // A second Marker on the same object: the search below must answer the first one added.
        tree.Play.AddComponent<Marker>();
        var kept = tree.Root.AddComponent<Marker>();
        var reference = kept;

        // Play has markers of its own, but a reference that is already set is not looked up again.
        ComponentUtils.InitReferenceToComponent(tree.Play, ref reference);
        Assert.Same(kept, reference);

        Marker? found = null;
        // Neither Buttons nor MainMenu has a Marker, so the search climbs to Root.
        ComponentUtils.InitReferenceToComponentInParent(tree.Buttons, ref found);
        Assert.Same(kept, found);

        Marker? below = null;
        ComponentUtils.AssertReferenceToComponentInChildren(tree.MainMenu, ref below);
        Assert.Same(own, below);

        Other? missing = null;
        var error = Assert.Throws<AssertionException>(() => ComponentUtils.AssertReferenceToComponentInParent(tree.Play, ref missing));
        // The path joins the names from the root down with dots.
        Assert.Equal($"Missing {typeof(Other).FullName} in parent for Root.MainMenu.Buttons.Play", error.Message);
    }

    [Fact]
    public void Descendant_searches_go_depth_first_and_leave_the_object_itself_out()
    {
        var a = tree.MainMenu.AddComponent<Marker>();
        var b = tree.Play.AddComponent<Marker>();
        var side = new SceneObject("Side", tree.Root.Transform).AddComponent<Marker>();
        // A marker on the starting object itself, which the searches from Root must not answer.
        tree.Root.AddComponent<Marker>();

        // Play lies three levels down and still comes before Side, a direct child of Root, because
        // a branch is finished before the next one begins.
        Assert.Equal([a, b, side], ComponentUtils.GetChildrenWithComponent<Marker>(tree.Root.Transform));

        var slots = new SceneObject[2];
        // Three objects match, but the array has room for two. The search stops when it is full
        // instead of failing.
        Assert.Equal(2, ComponentUtils.GetChildrenWithComponent(tree.Root.Transform, typeof(Marker), slots, 0));
        Assert.Equal([tree.MainMenu, tree.Play], slots);

        var more = new SceneObject[4];
        // The answer is the index after the last filled slot, not the number found: starting at 1
        // and filling three slots gives 4.
        Assert.Equal(4, ComponentUtils.GetChildrenWithComponent(tree.Root.Transform, typeof(Component), more, 1));
        Assert.Equal(b, ComponentUtils.FindChildComponent<Marker>(tree.Root, "Play", includeInactive: false));
        // The parent of Buttons is MainMenu, which carries this marker itself. Without a name,
        // this search includes the object it starts from.
        Assert.Equal(a, ComponentUtils.FindChildComponent<Marker>(tree.Buttons.Transform.Parent!));
    }

    [Fact]
    public void An_object_is_a_child_of_itself_and_of_its_ancestors_only()
    {
        Assert.True(ComponentUtils.IsChildOf(tree.Play, tree.Play));
        Assert.True(ComponentUtils.IsChildOf(tree.Play, tree.Root));
        Assert.False(ComponentUtils.IsChildOf(tree.Root, tree.Play));
        Assert.False(ComponentUtils.IsChildOf(tree.Play, null));
    }

    [Fact]
    public void Destroyed_children_leave_their_parent_at_once()
    {
        new SceneObject("Second", tree.Root.Transform);
        // Copied into a list first, since the parent has no children left to enumerate after the
        // call.
        var children = tree.Root.Transform.Children.Select(c => c.SceneObject).ToList();

        ComponentUtils.DestroyChildren(tree.Root.Transform);
        Assert.Equal(0, tree.Root.Transform.ChildCount);
        // Detaching is immediate but destruction is not: until a frame has run the objects still
        // count as alive.
        Assert.All(children, child => Assert.False(child.IsDestroyed));
        test.Frames(1);
        Assert.All(children, child => Assert.True(child.IsDestroyed));
    }

    [Fact]
    public void Immediate_destruction_empties_the_parent_at_once_even_past_children_already_destroyed()
    {
        var second = new SceneObject("Second", tree.Buttons.Transform);
        SceneObject.DestroyNow(tree.Play);

        ComponentUtils.DestroyChildrenImmediate(tree.Buttons.Transform);
        // MainMenu goes with its whole branch, including Buttons, whose children are already
        // destroyed.
        ComponentUtils.DestroyChildrenImmediate(tree.Root.Transform);

        Assert.True(second.IsDestroyed);
        Assert.True(tree.MainMenu.IsDestroyed);
        Assert.Equal(0, tree.Root.Transform.ChildCount);
    }

    [Fact]
    public void Finding_all_objects_skips_only_the_not_editable_and_hidden_flags()
    {
        var visible = tree.Play.AddComponent<Other>();
        tree.Play.SetActive(false);
        var template = new SceneObject("Template", test.World.Scenes.Templates).AddComponent<Other>();
        // A flag value of 1 does not exclude an object, whereas 8 and 61 below do.
        var flagged = new SceneObject("Flagged", test.World.Scenes.ActiveScene) { HideFlags = 1 }.AddComponent<Other>();
        new SceneObject("NotEditable", test.World.Scenes.ActiveScene) { HideFlags = 8 }.AddComponent<Other>();
        new SceneObject("Hidden", test.World.Scenes.Persistent) { HideFlags = 61 }.AddComponent<Other>();

        // The result goes by scene and not by age: the template was created before the flagged
        // object but comes after it. The inactive object is found as well.
        Assert.Equal([visible, flagged, template], ComponentUtils.FindAllObjectsOfType<Other>());
    }

    /// <summary>
    /// Layer 31 is the sign bit, so its mask is a negative int and a test for "greater than zero"
    /// would miss it. Layer 3 is bit value 8, which the mask 7 does not contain.
    /// </summary>
    [Theory]
    [InlineData(31, unchecked((int)0x80000000), true)]
    [InlineData(0, 1, true)]
    [InlineData(3, 0b0111, false)]
    public void Layers_are_tested_against_the_bit_of_the_mask(int layer, int mask, bool expected)
    {
        tree.Play.Layer = layer;
        Assert.Equal(expected, tree.Play.IsInLayerMask(mask));
    }
}

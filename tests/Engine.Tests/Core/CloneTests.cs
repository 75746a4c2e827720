/*
 * Checks what Instantiate copies, shares, redirects or leaves fresh when it clones a tree of scene
 * objects, and when the clone's components are created. Templates are built in the world's
 * Templates store, where their components do not run, so a creation count on a clone comes from
 * the clone alone. The small components at the top and bottom hold one field for each kind of
 * reference or value under test, and the tests compare those fields between template and clone.
 */
using System.Numerics;
using Sprintfield.Engine;

namespace Sprintfield.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// The fields cover the cases a clone must tell apart: references to a component, an object and
    /// a transform, a list and an array of references, a plain object, a value, a property and a
    /// readonly list.
    /// </summary>
    private sealed class Part : Component
    {
        public Part? Partner;
        public SceneObject? Target;
        public Transform? Anchor;
        public List<Part> Friends = new();
        public Part[] Team = [];
        public object? Shared;
        public float Speed;
        public string Label { get; set; } = "";
        /// <summary>
        /// Being readonly keeps this list out of the copy; dropping the modifier would change what
        /// the clone test checks.
        /// </summary>
        private readonly List<int> runtime = new();
        public List<int> Runtime => runtime;
        public int CreatedCount;

        protected override void OnCreate() => CreatedCount++;
    }

    [Fact]
    public void A_clone_keeps_names_and_local_placement_and_its_inner_references_point_into_the_clone()
    {
        using var t = new TestWorld();
        var store = t.World.Scenes.Templates;
        var template = new SceneObject("Runner", store);
        var body = new SceneObject("Body", template.Transform);
        body.Transform.LocalPosition = new Vector3(1, 2, 3);
        var outside = new SceneObject("Outside");
        var asset = new object();

        var root = template.AddComponent<Part>();
        var inner = body.AddComponent<Part>();
        root.Partner = inner;
        root.Target = body;
        root.Anchor = body.Transform;
        root.Friends.Add(inner);
        // The array names its own holder as well as the child, so a reference back to the root
        // must be redirected too.
        root.Team = [root, inner];
        root.Shared = asset;
        root.Speed = 7;
        root.Label = "runner";
        // An entry in the template's list makes a wrongly copied list visible in the clone.
        root.Runtime.Add(99);
        inner.Target = outside;

        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // Cloning by component returns the matching component of the clone, not its object. The
        // parent stands at x = 10, so the body's local (1, 2, 3) becomes (11, 2, 3) in the world.
        var clone = SceneObject.Instantiate(root, parent.Transform);
        var cloneBody = clone.Transform.GetChild(0).SceneObject;
        var cloneInner = cloneBody.GetComponent<Part>()!;

        Assert.Equal("Runner", clone.SceneObject.Name);
        Assert.Equal("Body", cloneBody.Name);
        Assert.Equal(new Vector3(1, 2, 3), cloneBody.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 3), cloneBody.Transform.Position);
        Assert.Same(cloneInner, clone.Partner);
        Assert.Same(cloneBody, clone.Target);
        Assert.Same(cloneBody.Transform, clone.Anchor);
        Assert.Equal([cloneInner], clone.Friends);
        Assert.NotSame(root.Friends, clone.Friends);
        Assert.Equal([clone, cloneInner], clone.Team);
        Assert.Same(asset, clone.Shared);
        // A target outside the cloned tree has no counterpart in the clone, so the reference is
        // kept as it is.
        Assert.Same(outside, cloneInner.Target);
        Assert.Equal(7, clone.Speed);
        Assert.Equal("runner", clone.Label);
        Assert.Empty(clone.Runtime); // readonly run-time state starts fresh
        Assert.Equal(1, clone.CreatedCount);
        Assert.Equal(0, root.CreatedCount); // templates never run
        Assert.True(clone.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Every_clone_is_created_only_after_the_whole_tree_is_wired()
    {
        using var t = new TestWorld();
        var template = new SceneObject("T", t.World.Scenes.Templates);
        var probe = template.AddComponent<ChecksPartnerOnCreate>();
        // The reference runs from root to child, so creating the root before the tree is wired
        // would show it the template's child, whose parent is not the clone.
        probe.Partner = new SceneObject("child", template.Transform).AddComponent<ChecksPartnerOnCreate>();
        var clone = SceneObject.Instantiate(probe);
        Assert.True(clone.SawClonedPartner);
    }

    [Fact]
    public void An_inactive_template_clone_stays_inactive_until_activated()
    {
        using var t = new TestWorld();
        var template = new SceneObject("T", t.World.Scenes.Templates);
        template.SetActive(false);
        var part = template.AddComponent<Part>();
        // The clone takes over the template's inactive state, and creation waits for the first
        // activation.
        var clone = SceneObject.Instantiate(part);
        Assert.False(clone.SceneObject.ActiveSelf);
        Assert.Equal(0, clone.CreatedCount);
        clone.SceneObject.SetActive(true);
        Assert.Equal(1, clone.CreatedCount);
    }

    [Fact]
    public void Resources_are_made_once_and_found_by_path_and_component_type()
    {
        using var t = new TestWorld();
        // Counts the builder's runs: two loads of different types and one miss must leave it at 1.
        var made = 0;
        t.World.Resources.Register("UI/Popup", w =>
        {
            made++;
            var template = new SceneObject("Popup", w.Scenes.Templates);
            template.AddComponent<Part>();
            return template;
        });
        Assert.NotNull(t.World.Resources.Load<SceneObject>("UI/Popup"));
        Assert.NotNull(t.World.Resources.Load<Part>("UI/Popup"));
        Assert.Null(t.World.Resources.Load<SceneObject>("UI/Missing"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_serializable_record_is_copied_by_value_once_per_clone_and_names_the_clones_objects()
    {
        using var t = new TestWorld();
        var template = new SceneObject("Screen", t.World.Scenes.Templates);
        var node = new SceneObject("Node", template.Transform);
        var outside = new SceneObject("Outside");
        var holder = template.AddComponent<RecordHolder>();
        var record = new Link { Target = node, Outside = outside, Delay = 0.5f };
        // The same record sits in both slots, so the clone must hold one new copy twice and not
        // two separate copies.
        holder.Links = [record, record];
        holder.Plain = new NotARecord();

        var clone = SceneObject.Instantiate(holder);

        var cloneNode = clone.Transform.GetChild(0).SceneObject;
        Assert.NotSame(record, clone.Links[0]);
        Assert.Same(clone.Links[0], clone.Links[1]);
        Assert.Equal((cloneNode, outside, 0.5f), (clone.Links[0].Target, clone.Links[0].Outside, clone.Links[0].Delay));
        // Redirecting the copy's target must leave the template's own record untouched.
        Assert.Same(node, record.Target);
        Assert.Same(holder.Plain, clone.Plain);
    }

    /// <summary>
    /// The attribute makes the cloner copy this class by value and redirect the references inside
    /// it.
    /// </summary>
    [Serializable]
    private sealed class Link
    {
        public SceneObject? Target;
        public SceneObject? Outside;
        public float Delay;
    }

    /// <summary>
    /// Without the attribute an instance is shared by template and clone.
    /// </summary>
    private sealed class NotARecord;

    private sealed class RecordHolder : Component
    {
        public Link[] Links = [];
        public NotARecord? Plain;
    }

    private sealed class ChecksPartnerOnCreate : Component
    {
        public ChecksPartnerOnCreate? Partner;
        public bool SawClonedPartner;

        /// <summary>
        /// A null partner passes because the child has none. The flag stays false if creation never
        /// happens, so the test also fails then.
        /// </summary>
        protected override void OnCreate() =>
            SawClonedPartner = Partner is null || Partner.SceneObject.Transform.Parent == Transform;
    }
}

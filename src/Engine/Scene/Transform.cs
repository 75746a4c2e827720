/*
 * Keeps the placement of a scene object relative to its parent and works out world values on
 * demand. Only local position, rotation and scale are stored; world getters walk up the parent
 * chain at each call, and world setters convert back into the parent's space and store through the
 * local setters. The same class holds the tree links: an object with a parent is in that parent's
 * child list, one without is in its scene's root list, and re-parenting moves it between them.
 * Changes of placement or parent take a new stamp from the world, which lets callers detect
 * movement cheaply.
 */
using System.Numerics;
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to the parent.
/// World convention: y up, +z forward, left-handed; a positive turn about y goes from +z towards +x.
/// Matrices follow System.Numerics (row vectors: v * M).
/// </summary>
public class Transform
{
    /// <summary>
    /// List order is sibling order; SetSiblingIndex rearranges it.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private long stamp;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public Transform Root => Parent is null ? this : Parent.Root;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    internal List<Transform> ChildList => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized because the matrix and the inverse rotations below expect a unit
            // quaternion.
            localRotation = Quaternion.Normalize(value);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touch();
        }
    }

    /// <summary>
    /// Grows whenever this transform or one of its parents was changed or re-parented, so a caller that keeps the
    /// last value it saw can tell that the world placement may have moved without working it out.
    /// </summary>
    internal long WorldStamp
    {
        get
        {
            // A change stamps only the transform it was made on, so children are not visited; the
            // newest stamp on the chain is searched for here instead. With an own stamp of 5 and a
            // parent's of 9, the result is 9.
            var latest = stamp;
            for (var t = Parent; t is not null; t = t.Parent)
                if (t.stamp > latest) latest = t.stamp;
            return latest;
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>
    /// With row vectors the leftmost factor applies first: scale, then rotation, then translation.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        // The local position is a point in the parent's space, so the parent's scale and rotation
        // affect it: local (1,0,0) under an unrotated parent at (5,0,0) with scale 2 gives
        // (7,0,0).
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, so the local turn comes before the parent's;
        // the setter undoes the parent's turn from the left.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAnglesDegrees
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale, exact when no parent is rotated against a non-uniform scale.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = LookRotation.Create(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint the result ignores position and scale and
    /// keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>
    /// Multiplying on the right turns about the object's own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 localEulerDegrees) => LocalRotation = localRotation * EulerAngles.ToQuaternion(localEulerDegrees);

    public void LookAt(Vector3 worldTarget) => Forward = worldTarget - Position;

    public int SiblingIndex => Parent is null ? SceneObject.Scene.RootIndexOf(SceneObject) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children;
        // Roots have no parent list, so their order is left unchanged.
        if (list is null) return;
        list.Remove(this);
        // The index counts positions after the removal: moving A to 1 in A, B, C gives B, A, C.
        // Clamping to the shortened list lets int.MaxValue mean last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Counts a transform as a child of itself, which is how SetParent also refuses to parent an
    /// object to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Looks at direct children only and returns the first exact name match.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
            if (child.SceneObject.Name == childName) return child;
        return null;
    }

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{parent.SceneObject.Name}'.");

        // World values are derived through Parent, so they must be read before the link changes.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        // Must run while the object still reports its old scene, since that scene's root list is
        // the one holding it.
        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent.children.Remove(this);

        Parent = parent;
        Touch();
        if (parent is null)
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        else
        {
            parent.children.Add(this);
            // Takes the whole subtree along, so descendants report the new scene too.
            if (parent.SceneObject.Scene != SceneObject.Scene) SceneObject.MoveToScene(parent.SceneObject.Scene);
        }

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Local scale is world scale divided by the parent's, per axis: world 2 under a parent
            // of 4 stores 0.5.
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        // Comes last because activity is computed from the new parent, or from the scene for a
        // root.
        SceneObject.World.Lifecycle.RefreshActivation(SceneObject);
    }

    private void Touch() => stamp = SceneObject.World.NextTransformStamp();

    /// <summary>
    /// A parent flattened to zero on an axis gives 0 there instead of infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Copies the local placement of another transform; clones use it, and take the source's kind of transform.</summary>
    protected internal virtual void CopyFrom(Transform source)
    {
        if (source.GetType() != GetType())
        {
            // The replacement takes over the same object, and the second call then finds matching
            // types and copies the values. Afterwards this instance is no longer the object's
            // transform, so callers must read SceneObject.Transform again.
            var shaped = source.CreateBlank(SceneObject);
            SceneObject.ReplaceTransform(shaped);
            shaped.CopyFrom(source);
            return;
        }
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        Touch();
    }

    /// <summary>A transform of this kind for another object, at its defaults.</summary>
    internal virtual Transform CreateBlank(SceneObject owner) => new(owner);

    /// <summary>Parents an object being built out of any loaded scene; no placement or activation work.</summary>
    internal void AttachQuietly(Transform parent)
    {
        // Expects a root in the same scene as the parent: no former parent's list is updated and
        // the scene is not changed.
        SceneObject.Scene.RemoveRoot(SceneObject);
        Parent = parent;
        parent.children.Add(this);
        Touch();
    }

    /// <summary>
    /// Removes only the list entry; Parent stays set, so world values still resolve through it.
    /// </summary>
    internal void DetachFromParentList()
    {
        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent.children.Remove(this);
    }

    public override string ToString() => SceneObject.Name;
}

using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.Utils;

/// <summary>Object paths for logs, and setters that change one channel of a placement.</summary>
public static class TransformExtensions
{
    /// <summary>
    /// The names of the object and of up to <paramref name="maxLevels"/> − 1 ancestors, root-most first, joined
    /// by "."; 1 or less gives the object's own name.
    /// </summary>
    public static string PathInHierarchy(this Transform obj, int maxLevels)
    {
        var levels = 0;
        var top = obj;
        while (levels + 1 < maxLevels && top.Parent is not null)
        {
            top = top.Parent;
            levels++;
        }
        return Join(obj, top);
    }

    public static string PathInHierarchy(this SceneObject obj, int maxLevels) => obj.Transform.PathInHierarchy(maxLevels);

    /// <summary>The names from the object up to, not including, the first ancestor of that name (or the root).</summary>
    public static string PathInHierarchy(this Transform obj, string stopAtName)
    {
        var top = obj;
        while (top.Parent is not null && top.Parent.SceneObject.Name != stopAtName) top = top.Parent;
        return Join(obj, top);
    }

    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    /// <summary>World x and y; z kept.</summary>
    public static void Set(this Transform transform, Vector2 value) =>
        transform.Position = new Vector3(value, transform.Position.Z);

    public static void SetLocalX(this Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    public static void SetLocalY(this Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

    public static void SetLocalZ(this Transform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

    /// <summary>Local x and y; z kept.</summary>
    public static void SetLocal(this Transform transform, Vector2 value) =>
        transform.LocalPosition = new Vector3(value, transform.LocalPosition.Z);

    /// <summary>The vector's x and y become the local x and z; the height is kept.</summary>
    public static void SetLocalAndKeepY(this Transform transform, Vector2 value) =>
        transform.LocalPosition = new Vector3(value.X, transform.LocalPosition.Y, value.Y);

    public static void SetLocalAndKeepY(this Transform transform, Vector3 value) =>
        transform.LocalPosition = value with { Y = transform.LocalPosition.Y };

    public static void SetAnchoredX(this RectTransform transform, float x) =>
        transform.AnchoredPosition = transform.AnchoredPosition with { X = x };

    public static void SetAnchoredY(this RectTransform transform, float y) =>
        transform.AnchoredPosition = transform.AnchoredPosition with { Y = y };

    public static void SetXRotation(this Transform transform, float degrees) =>
        transform.EulerAnglesDegrees = transform.EulerAnglesDegrees with { X = degrees };

    public static void SetYRotation(this Transform transform, float degrees) =>
        transform.EulerAnglesDegrees = transform.EulerAnglesDegrees with { Y = degrees };

    public static void SetZRotation(this Transform transform, float degrees) =>
        transform.EulerAnglesDegrees = transform.EulerAnglesDegrees with { Z = degrees };

    public static void SetLocalXRotation(this Transform transform, float degrees) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { X = degrees };

    public static void SetLocalYRotation(this Transform transform, float degrees) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Y = degrees };

    public static void SetLocalZRotation(this Transform transform, float degrees) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = degrees };

    public static void SetScale(this Transform transform, float value) => transform.LocalScale = new Vector3(value);

    public static void SetScaleX(this Transform transform, float x) => transform.LocalScale = transform.LocalScale with { X = x };

    public static void SetScaleY(this Transform transform, float y) => transform.LocalScale = transform.LocalScale with { Y = y };

    public static void SetScaleZ(this Transform transform, float z) => transform.LocalScale = transform.LocalScale with { Z = z };

    /// <summary>The local scale that gives this world scale under the current parents.</summary>
    public static void SetGlobalScale(this Transform transform, Vector3 globalScale)
    {
        transform.LocalScale = Vector3.One;
        transform.LocalScale = globalScale / transform.LossyScale;
    }

    public static void ResetTransform(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    private static string Join(Transform from, Transform top)
    {
        var names = new List<string>();
        for (var t = from; ; t = t.Parent!)
        {
            names.Add(t.SceneObject.Name);
            if (t == top) break;
        }
        names.Reverse();
        return string.Join(".", names);
    }

    /// <summary>Turns about an axis given in world space, whatever the object's own rotation.</summary>
    public static void RotateInWorld(this Transform transform, Vector3 axis, float degrees) =>
        transform.Rotation = MathsUtils.AngleAxis(degrees, axis) * transform.Rotation;

    /// <summary>Turns about an axis given in the object's own space.</summary>
    public static void RotateInOwnSpace(this Transform transform, Vector3 axis, float degrees) =>
        transform.LocalRotation *= MathsUtils.AngleAxis(degrees, axis);
}

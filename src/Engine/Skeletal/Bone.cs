using System.Numerics;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A bone of a live skeleton: its local pose (place, turn in degrees, scale in its parent's space) and, after
/// <see cref="Skeleton.UpdateWorldTransform"/>, the 2D affine transform from its space to the skeleton's:
/// x' = A x + B y + WorldX, y' = C x + D y + WorldY.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }

    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    public float A { get; private set; }
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; }
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

    public Vector2 WorldPosition => new(WorldX, WorldY);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>A point of this bone's space in the skeleton's.</summary>
    public Vector2 LocalToSkeleton(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    /// <summary>A point of the skeleton's space in this bone's; the origin for a bone scaled to nothing.</summary>
    public Vector2 SkeletonToLocal(Vector2 point)
    {
        var determinant = A * D - B * C;
        if (determinant == 0) return Vector2.Zero;
        var x = point.X - WorldX;
        var y = point.Y - WorldY;
        return new Vector2((D * x - B * y) / determinant, (A * y - C * x) / determinant);
    }

    /// <summary>Moves the bone's origin to a point of the skeleton's space; shows after the next world update.</summary>
    public void PlaceAt(Vector2 point)
    {
        var local = Parent?.SkeletonToLocal(point) ?? new Vector2(
            Skeleton.ScaleX != 0 ? (point.X - Skeleton.X) / Skeleton.ScaleX : 0,
            Skeleton.ScaleY != 0 ? (point.Y - Skeleton.Y) / Skeleton.ScaleY : 0);
        X = local.X;
        Y = local.Y;
    }

    internal void UpdateWorldTransform()
    {
        var (sin, cos) = MathF.SinCos(Rotation * MathF.PI / 180f);
        var la = cos * ScaleX;
        var lb = -sin * ScaleY;
        var lc = sin * ScaleX;
        var ld = cos * ScaleY;
        if (Parent is not { } parent)
        {
            var sx = Skeleton.ScaleX;
            var sy = Skeleton.ScaleY;
            A = la * sx;
            B = lb * sx;
            C = lc * sy;
            D = ld * sy;
            WorldX = X * sx + Skeleton.X;
            WorldY = Y * sy + Skeleton.Y;
            return;
        }
        A = parent.A * la + parent.B * lc;
        B = parent.A * lb + parent.B * ld;
        C = parent.C * la + parent.D * lc;
        D = parent.C * lb + parent.D * ld;
        WorldX = parent.A * X + parent.B * Y + parent.WorldX;
        WorldY = parent.C * X + parent.D * Y + parent.WorldY;
    }

    public override string ToString() => Data.Name;
}

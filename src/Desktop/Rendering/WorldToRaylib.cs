using System.Numerics;
using Raylib_cs;
using Sprintfield.Engine.Rendering;
using EngineColor = Sprintfield.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The one place where the world's conventions meet raylib's. The world is y-up and left-handed with +z ahead,
/// raylib is right-handed: z is mirrored, and screen y (up in the world, down in raylib) is flipped.
/// </summary>
internal static class WorldToRaylib
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>A world position or direction in raylib's space.</summary>
    public static Vector3 Vector(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>
    /// A world placement (System.Numerics, row vectors) as a raylib model matrix: mirrored on both sides so a
    /// mesh keeps its winding, then transposed into raylib's column-vector layout.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(MirrorZ * localToWorld * MirrorZ);

    public static Camera3D Camera(Camera camera, Vector3 position, Vector3 forward, Vector3 up)
    {
        var eye = Vector(position);
        return new Camera3D
        {
            Position = eye,
            Target = eye + Vector(forward),
            Up = Vector(up),
            // raylib's orthographic FovY is the full view height.
            FovY = camera.Orthographic ? 2 * camera.OrthographicSize : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    /// <summary>A window pixel (raylib: origin top left, y down) as a screen point (origin lower left, y up).</summary>
    public static Vector2 ScreenFromWindow(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);

    /// <summary>A point given as a fraction of the screen (y up) as a window pixel (y down).</summary>
    public static Vector2 WindowFromAnchor(Vector2 anchor, int windowWidth, int windowHeight) =>
        new(anchor.X * windowWidth, (1 - anchor.Y) * windowHeight);

    public static RaylibColor Color(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

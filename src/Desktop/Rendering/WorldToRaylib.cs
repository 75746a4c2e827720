using System.Numerics;
using Raylib_cs;
using Sprintfield.Engine.Rendering;
using EngineColor = Sprintfield.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The one place where the world's conventions meet raylib's. The world is y-up and left-handed with +z ahead,
/// raylib is right-handed: z is mirrored, which leaves the picture on the screen as it is. A world triangle faces
/// the side from which its corners run clockwise, a raylib one the side from which they run counter-clockwise, so
/// every triangle's winding is reversed. Screen y (up in the world, down in raylib) is flipped, and so is texture v
/// (the world's counts from the bottom of a picture, raylib's from its top).
/// </summary>
internal static class WorldToRaylib
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>A world position or direction in raylib's space.</summary>
    public static Vector3 Vector(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>
    /// A world placement (System.Numerics, row vectors) in raylib's space, mirrored on both sides since meshes are
    /// uploaded mirrored: Vector3.Transform with it takes an uploaded vertex to raylib's space, and its memory is
    /// the column-major matrix the shader reads.
    /// </summary>
    public static Matrix4x4 Placement(Matrix4x4 localToWorld) => MirrorZ * localToWorld * MirrorZ;

    public static Camera3D Camera(Camera camera, Vector3 position, Vector3 forward, Vector3 up)
    {
        var eye = Vector(position);
        return new Camera3D
        {
            Position = eye,
            Target = eye + Vector(forward),
            Up = Vector(up),
            // raylib's orthographic FovY is the full view height.
            FovY = camera.Orthographic ? 2 * camera.ViewOrthographicSize : camera.ViewFieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    /// <summary>Positions or normals of a mesh in raylib's space.</summary>
    public static void Vectors(ReadOnlySpan<Vector3> world, Span<Vector3> raylib)
    {
        for (var i = 0; i < world.Length; i++) raylib[i] = Vector(world[i]);
    }

    /// <summary>Texture coordinates with v counted from the top of the picture.</summary>
    public static void TexCoords(ReadOnlySpan<Vector2> world, Span<Vector2> raylib)
    {
        for (var i = 0; i < world.Length; i++) raylib[i] = new Vector2(world[i].X, 1 - world[i].Y);
    }

    /// <summary>Triangle indices with each triangle's winding reversed.</summary>
    public static void Triangles(ReadOnlySpan<int> world, Span<ushort> raylib)
    {
        for (var i = 0; i + 2 < world.Length; i += 3)
        {
            raylib[i] = (ushort)world[i];
            raylib[i + 1] = (ushort)world[i + 2];
            raylib[i + 2] = (ushort)world[i + 1];
        }
    }

    public static void Colors(ReadOnlySpan<EngineColor> world, Span<RaylibColor> raylib)
    {
        for (var i = 0; i < world.Length; i++) raylib[i] = Color(world[i]);
    }

    /// <summary>
    /// A texture's scale and offset (the world's uv' = uv x scale + offset) for raylib's flipped texture
    /// coordinates: (scale x, scale y, offset x, offset y) with the v offset measured from the top.
    /// </summary>
    public static Vector4 TextureTransform(Vector2 scale, Vector2 offset) => new(scale.X, scale.Y, offset.X, 1 - scale.Y - offset.Y);

    /// <summary>A window pixel (raylib: origin top left, y down) as a screen point (origin lower left, y up).</summary>
    public static Vector2 ScreenFromWindow(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);

    /// <summary>A point given as a fraction of the screen (y up) as a window pixel (y down).</summary>
    public static Vector2 WindowFromAnchor(Vector2 anchor, int windowWidth, int windowHeight) =>
        new(anchor.X * windowWidth, (1 - anchor.Y) * windowHeight);

    /// <summary>
    /// Where a cursor picture's top left corner goes so that its hot spot (fractions of the picture from its lower
    /// left corner) sits on the pointer, all in window pixels.
    /// </summary>
    public static Vector2 CursorTopLeft(Vector2 pointer, Vector2 hotspot, int pictureWidth, int pictureHeight) =>
        pointer - new Vector2(hotspot.X * pictureWidth, (1 - hotspot.Y) * pictureHeight);

    public static RaylibColor Color(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

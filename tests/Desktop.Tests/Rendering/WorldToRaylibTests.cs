/*
 * Checks the conversions between the engine's left-handed, y-up world and raylib's right-handed
 * space, whose window rows count from the top. Most cases send a world point through WorldToRaylib
 * and raylib's own projection, then compare the pixel with a hand-worked value or with the
 * engine's camera. Project needs only a bare Camera because the pose is passed in, while
 * PlacedCamera and the runner are scene objects, so those tests first create a RenderWorld. The
 * rest check plain arithmetic on meshes, texture coordinates, cursor positions and colours.
 */
using System.Numerics;
using Raylib_cs;
using Sprintfield.Desktop.Rendering;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Camera = Sprintfield.Engine.Rendering.Camera;
using EngineColor = Sprintfield.Engine.Color;

namespace Sprintfield.Desktop.Tests.Rendering;

/// <summary>The world-to-raylib conversions, checked against raylib's own maths (no window needed).</summary>
public class WorldToRaylibTests
{
    /// <summary>
    /// Must equal the RenderWorld size: the engine projects with the world's screen, while raylib
    /// is handed these numbers, and the two results are compared pixel for pixel.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// A side of 0 means centred on that axis. The turned cameras matter most, since a conversion
    /// with the wrong handedness could still look right along one axis.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, int, int> Sides => new()
    {
        // name, camera forward, world point, expected horizontal side (+1 right), vertical side (+1 up)
        { "ahead and to the right", Vector3.UnitZ, new Vector3(2, 0, 10), 1, 0 },
        { "ahead and to the left", Vector3.UnitZ, new Vector3(-2, 0, 10), -1, 0 },
        { "ahead and above", Vector3.UnitZ, new Vector3(0, 2, 10), 0, 1 },
        { "turned right: its right is -z", Vector3.UnitX, new Vector3(10, 0, -2), 1, 0 },
        { "turned left: its right is +z", -Vector3.UnitX, new Vector3(-10, 0, 2), 1, 0 },
        { "facing back: +x is on the left", -Vector3.UnitZ, new Vector3(2, 0, -10), -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void WorldPointsLandOnTheSideTheWorldExpects(string name, Vector3 forward, Vector3 point, int right, int up)
    {
        var screen = Project(new Camera(), forward, point);

        // Window rows grow downwards, so the vertical difference is taken as centre minus y to
        // make up positive.
        Assert.True(Math.Sign(Round(screen.X - Width / 2f)) == right, $"{name}: x = {screen.X}");
        Assert.True(Math.Sign(Round(Height / 2f - screen.Y)) == up, $"{name}: y = {screen.Y}");
    }

    [Fact]
    public void PerspectiveUsesTheVerticalFieldOfView()
    {
        var camera = new Camera { FieldOfView = 60 };
        // Half of 60 degrees is pi / 6, so at depth 10 the top edge of the view lies 10 * tan(30°)
        // = 5.77 up and must land on row 0. Were the angle read as horizontal, the same point
        // would land near row 210.
        var topEdge = new Vector3(0, 10 * MathF.Tan(MathF.PI / 6), 10);

        var screen = Project(camera, Vector3.UnitZ, topEdge);

        Assert.Equal(Width / 2f, screen.X, 0.5f);
        Assert.Equal(0, screen.Y, 0.5f);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheViewHeight()
    {
        var camera = new Camera { Orthographic = true, OrthographicSize = 5 };

        // With a half height of 5, a point 2.5 up is halfway from the centre to the top: 480 - 240
        // = 240, a quarter of the height. The depth of 3 has no influence without perspective.
        var screen = Project(camera, Vector3.UnitZ, new Vector3(0, 2.5f, 3));

        Assert.Equal(Height / 4f, screen.Y, 0.5f);
    }

    [Fact]
    public void PlacementPutsMirroredMeshesWhereTheWorldPutsThem()
    {
        // System.Numerics multiplies row vectors, so this scales first, then rotates, then
        // translates. Unequal scales and three different angles keep a swapped axis or a wrong
        // order from cancelling out.
        var world = Matrix4x4.CreateScale(1, 2, 3)
            * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.2f)
            * Matrix4x4.CreateTranslation(4, 5, 6);
        var placement = WorldToRaylib.Placement(world);

        // The origin and the three unit points fix an affine matrix completely. Each is taken by
        // two routes, world matrix then conversion and conversion then placement, which must meet.
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.5f, -0.5f, 0.25f) })
        {
            var expected = WorldToRaylib.Vector(Vector3.Transform(local, world));
            var actual = Vector3.Transform(WorldToRaylib.Vector(local), placement);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{local}: expected {expected}, got {actual}");
        }
        // A single mirror would turn every mesh inside out.
        Assert.True(placement.GetDeterminant() > 0);
    }

    public static TheoryData<bool, Vector3, Vector3> Projections => new()
    {
        // orthographic, world point, camera Euler angles (the camera stands at (1, 3, -8))
        { false, new Vector3(2, 1, 6), new Vector3(10, 0, 0) },
        { false, new Vector3(-4, 0, 3), new Vector3(15, 20, 0) },
        { false, new Vector3(6, 5, -2), new Vector3(0, 60, 10) },
        { true, new Vector3(2, 1, 6), new Vector3(10, 0, 0) },
        { true, new Vector3(-3, 6, 9), new Vector3(30, -25, 0) },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void TheEnginesProjectionIsTheOneRaylibDraws(bool orthographic, Vector3 point, Vector3 cameraAngles)
    {
        // The scene objects below are created without naming a world, so this one has to exist
        // first and stay alive until the test ends. It also supplies the screen size that
        // WorldToScreenPoint uses.
        using var render = new RenderWorld();
        var camera = PlacedCamera(new Vector3(1, 3, -8), cameraAngles, orthographic);

        var engine = camera.WorldToScreenPoint(point);
        var raylib = Raylib.GetWorldToScreenEx(WorldToRaylib.Vector(point), View(camera), Width, Height);

        // raylib counts window rows from the top.
        Assert.True(Vector2.Distance(new Vector2(engine.X, engine.Y), WorldToRaylib.ScreenFromWindow(raylib, Height)) < 0.5f, $"engine {engine}, raylib {raylib}");
    }

    /// <summary>
    /// Follows the whole drawing path rather than one conversion. A 20 degree yaw moves the point
    /// ahead of the runner from x = 0 to sin(20°) = 0.34 units, which at this distance is far more
    /// than the one pixel demanded.
    /// </summary>
    [Fact]
    public void PositiveYawTurnsARunnerSeenFromBehindToTheRightOfTheWindow()
    {
        using var render = new RenderWorld();
        var camera = PlacedCamera(new Vector3(0, 4, -7), new Vector3(20, 0, 0), orthographic: false);
        var view = View(camera);
        var runner = new SceneObject("Runner").Transform;
        runner.Position = new Vector3(0, 0, 2);

        var before = ForwardPointInWindow(runner, view);
        runner.Rotate(new Vector3(0, 20, 0));
        var after = ForwardPointInWindow(runner, view);

        Assert.True(after.X > before.X + 1, $"{before} -> {after}");
    }

    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    public void UploadedTrianglesFaceOutwardsByRaylibsCounterClockwiseRule(PrimitiveShape shape)
    {
        // The test takes a triangle's centroid as its outward direction, which works because these
        // shapes are convex around their origin. A mesh with its origin elsewhere would need
        // another reference point.
        var mesh = PrimitiveMeshes.Get(shape);
        var positions = new Vector3[mesh.Vertices.Length];
        var indices = new ushort[mesh.Triangles.Length];
        // Vertices and indices are converted separately but tested as a pair: mirroring the
        // positions reverses the turn of each triangle, so the index order has to suit the
        // mirrored vertices.
        WorldToRaylib.Vectors(mesh.Vertices, positions);
        WorldToRaylib.Triangles(mesh.Triangles, indices);

        for (var i = 0; i < indices.Length; i += 3)
        {
            // The comparison is strict, so a triangle without area, whose cross product is zero,
            // fails as well.
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            // Counter-clockwise seen from outside in a right-handed space: the cross product points out.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3) > 0, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void TextureCoordinatesAndTheirTransformCountVFromTheTop()
    {
        var flipped = new Vector2[2];
        // Only v changes, to 1 - v: (0, 0) becomes (0, 1) and (0.25, 1) becomes (0.25, 0).
        WorldToRaylib.TexCoords([new Vector2(0, 0), new Vector2(0.25f, 1)], flipped);
        Assert.Equal([new Vector2(0, 1), new Vector2(0.25f, 0)], flipped);

        // The first tile of a 4 x 16 flipbook read from the top left: the world's offset (0, 0.9375).
        var transform = WorldToRaylib.TextureTransform(new Vector2(0.25f, 0.0625f), new Vector2(0, 0.9375f));
        // X and Y of the transform scale, Z and W offset. The tile's v offset becomes 1 - 0.9375 -
        // 0.0625 = 0 when counted from the top, so two opposite corners must stay within the first
        // quarter across and the first sixteenth down. The small margin absorbs float rounding.
        foreach (var corner in new[] { new Vector2(0, 1), new Vector2(1, 0) })
        {
            var sampled = corner * new Vector2(transform.X, transform.Y) + new Vector2(transform.Z, transform.W);
            Assert.InRange(sampled.X, 0, 0.25f + 1e-6f);
            Assert.InRange(sampled.Y, 0, 0.0625f + 1e-6f);
        }
    }

    [Fact]
    public void ScreenYIsFlippedBetweenWindowAndWorld()
    {
        Assert.Equal(new Vector2(10, Height), WorldToRaylib.ScreenFromWindow(new Vector2(10, 0), Height));
        Assert.Equal(new Vector2(10, 0), WorldToRaylib.ScreenFromWindow(new Vector2(10, Height), Height));
        // Anchors are fractions with y up: x = 0.5 * 540 = 270 and y = (1 - 0.75) * 960 = 240.
        Assert.Equal(new Vector2(270, 240), WorldToRaylib.WindowFromAnchor(new Vector2(0.5f, 0.75f), Width, Height));
    }

    // A 40 x 20 picture under the pointer at (100, 50): the hot spot counts from its lower left corner, y up.
    [Theory]
    [InlineData(0.5f, 0.5f, 80f, 40f)]
    [InlineData(0f, 1f, 100f, 50f)]
    [InlineData(0f, 0f, 100f, 30f)]
    [InlineData(1f, 0.25f, 60f, 35f)]
    public void ACursorPictureIsPlacedWithItsHotSpotOnThePointer(float hotX, float hotY, float left, float top)
    {
        // Left is 100 - hotX * 40 and top is 50 - (1 - hotY) * 20. For the hot spot (1, 0.25) that
        // gives 60 and 50 - 15 = 35.
        Assert.Equal(new Vector2(left, top), WorldToRaylib.CursorTopLeft(new Vector2(100, 50), new Vector2(hotX, hotY), 40, 20));
    }

    /// <summary>
    /// The 0.5 case pins rounding, as 127.5 must become 128 where truncation would give 127. The
    /// second row pins clamping at both ends: 1.5 gives 255 and -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, 255, 128, 0, 255)]
    [InlineData(1.5f, -1f, 0.2f, 0f, 255, 0, 51, 0)]
    public void ColoursBecomeClampedBytes(float r, float g, float b, float a, int red, int green, int blue, int alpha)
    {
        var color = WorldToRaylib.Color(new EngineColor(r, g, b, a));

        Assert.Equal((red, green, blue, alpha), (color.R, color.G, color.B, color.A));
    }

    /// <summary>
    /// The camera stands at the origin with +y up and belongs to no scene object, so only its lens
    /// settings are read from it.
    /// </summary>
    private static Vector2 Project(Camera camera, Vector3 forward, Vector3 point)
    {
        var view = WorldToRaylib.Camera(camera, Vector3.Zero, forward, Vector3.UnitY);
        return Raylib.GetWorldToScreenEx(WorldToRaylib.Vector(point), view, Width, Height);
    }

    /// <summary>
    /// Needs a live world, which the calling test creates. Both the field of view and the
    /// orthographic size are set, so either projection has a known value.
    /// </summary>
    private static Camera PlacedCamera(Vector3 position, Vector3 angles, bool orthographic)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.LocalEulerAngles = angles;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 55;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 6;
        return camera;
    }

    private static Camera3D View(Camera camera) =>
        WorldToRaylib.Camera(camera, camera.Transform.Position, camera.Transform.Forward, camera.Transform.Up);

    /// <summary>Where a point a unit in front of the runner lands, taken through the mesh upload and the model matrix.</summary>
    private static Vector2 ForwardPointInWindow(Sprintfield.Engine.Transform runner, Camera3D view)
    {
        // The point takes the route of a mesh vertex, and the placement already yields raylib
        // coordinates. Converting the result once more would mirror it back.
        var local = new Vector3[1];
        WorldToRaylib.Vectors([Vector3.UnitZ], local);
        var world = Vector3.Transform(local[0], WorldToRaylib.Placement(runner.LocalToWorld));
        return Raylib.GetWorldToScreenEx(world, view, Width, Height);
    }

    /// <summary>
    /// Collapses offsets under half a pixel to 0 so that Math.Sign reports "centred" despite float
    /// noise; larger values pass through unrounded.
    /// </summary>
    private static float Round(float pixels) => MathF.Abs(pixels) < 0.5f ? 0 : pixels;
}

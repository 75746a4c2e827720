using System.Numerics;
using Raylib_cs;
using Sprintfield.Desktop.Rendering;
using Sprintfield.Engine.Rendering;
using EngineColor = Sprintfield.Engine.Color;

namespace Sprintfield.Desktop.Tests.Rendering;

/// <summary>The world-to-raylib conversions, checked against raylib's own maths (no window needed).</summary>
public class WorldToRaylibTests
{
    private const int Width = 540;
    private const int Height = 960;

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

        Assert.True(Math.Sign(Round(screen.X - Width / 2f)) == right, $"{name}: x = {screen.X}");
        Assert.True(Math.Sign(Round(Height / 2f - screen.Y)) == up, $"{name}: y = {screen.Y}");
    }

    [Fact]
    public void PerspectiveUsesTheVerticalFieldOfView()
    {
        var camera = new Camera { FieldOfView = 60 };
        var topEdge = new Vector3(0, 10 * MathF.Tan(MathF.PI / 6), 10);

        var screen = Project(camera, Vector3.UnitZ, topEdge);

        Assert.Equal(Width / 2f, screen.X, 0.5f);
        Assert.Equal(0, screen.Y, 0.5f);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheViewHeight()
    {
        var camera = new Camera { Orthographic = true, OrthographicSize = 5 };

        var screen = Project(camera, Vector3.UnitZ, new Vector3(0, 2.5f, 3));

        Assert.Equal(Height / 4f, screen.Y, 0.5f);
    }

    [Fact]
    public void ModelMatrixPlacesMirroredMeshesWhereTheWorldPutsThem()
    {
        var placement = Matrix4x4.CreateScale(1, 2, 3)
            * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.2f)
            * Matrix4x4.CreateTranslation(4, 5, 6);
        var model = WorldToRaylib.Model(placement);

        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.5f, -0.5f, 0.25f) })
        {
            var expected = WorldToRaylib.Vector(Vector3.Transform(local, placement));
            var actual = Raymath.Vector3Transform(WorldToRaylib.Vector(local), model);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{local}: expected {expected}, got {actual}");
        }
        // A single mirror would turn every mesh inside out.
        Assert.True(model.GetDeterminant() > 0);
    }

    [Fact]
    public void ScreenYIsFlippedBetweenWindowAndWorld()
    {
        Assert.Equal(new Vector2(10, Height), WorldToRaylib.ScreenFromWindow(new Vector2(10, 0), Height));
        Assert.Equal(new Vector2(10, 0), WorldToRaylib.ScreenFromWindow(new Vector2(10, Height), Height));
        Assert.Equal(new Vector2(270, 240), WorldToRaylib.WindowFromAnchor(new Vector2(0.5f, 0.75f), Width, Height));
    }

    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, 255, 128, 0, 255)]
    [InlineData(1.5f, -1f, 0.2f, 0f, 255, 0, 51, 0)]
    public void ColoursBecomeClampedBytes(float r, float g, float b, float a, int red, int green, int blue, int alpha)
    {
        var color = WorldToRaylib.Color(new EngineColor(r, g, b, a));

        Assert.Equal((red, green, blue, alpha), (color.R, color.G, color.B, color.A));
    }

    private static Vector2 Project(Camera camera, Vector3 forward, Vector3 point)
    {
        var view = WorldToRaylib.Camera(camera, Vector3.Zero, forward, Vector3.UnitY);
        return Raylib.GetWorldToScreenEx(WorldToRaylib.Vector(point), view, Width, Height);
    }

    private static float Round(float pixels) => MathF.Abs(pixels) < 0.5f ? 0 : pixels;
}

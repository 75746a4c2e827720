/*
 * Checks the camera's projection in both directions, world to screen and screen to ray, on a
 * screen of 540 by 960 whose origin is at the lower left. The constructor sets that size in the
 * test world, and the Camera helper then places a camera with a fixed lens. Some tests compare
 * with pixels worked out by hand; the ray test goes from a pixel into the world and back.
 */
using System.Numerics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Tests.Core;

namespace Sprintfield.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    private readonly TestWorld test = new();

    /// <summary>
    /// The expected pixels rest on this size: 540 / 960 is 0.5625, which turns a view 20 high into
    /// one 11.25 wide.
    /// </summary>
    public CameraTests()
    {
        test.World.Screen.Width = 540;
        test.World.Screen.Height = 960;
    }

    public void Dispose() => test.Dispose();

    // A 90-degree view from the origin along +z: at depth 10 the view is 20 high and 11.25 wide.
    public static TheoryData<string, bool, Vector3, Vector3> KnownPoints => new()
    {
        { "centre", false, new Vector3(0, 0, 10), new Vector3(270, 480, 10) },
        { "top edge", false, new Vector3(0, 10, 10), new Vector3(270, 960, 10) },
        { "right edge", false, new Vector3(5.625f, 0, 10), new Vector3(540, 480, 10) },
        { "lower left quarter, farther", false, new Vector3(-5.625f, -10, 40), new Vector3(202.5f, 360, 40) },
        // Orthographic, half-height 5: depth does not matter.
        { "ortho centre", true, new Vector3(0, 0, 3), new Vector3(270, 480, 3) },
        { "ortho top right", true, new Vector3(2.8125f, 5, 30), new Vector3(540, 960, 30) },
        { "ortho lower half", true, new Vector3(0, -2.5f, 1), new Vector3(270, 240, 1) },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void KnownPointsLandOnKnownPixels(string name, bool orthographic, Vector3 world, Vector3 expected)
    {
        var camera = Camera(Vector3.Zero, Quaternion.Identity, orthographic);

        // For the "farther" row, depth 40 gives half extents of 22.5 and 40. The point is a
        // quarter of each towards the lower left, so x = 270 * 0.75 = 202.5 and y = 480 * 0.75 =
        // 360. The depth comes back as Z.
        var screen = camera.WorldToScreenPoint(world);

        Assert.True(Vector3.Distance(expected, screen) < 1e-3f, $"{name}: {screen}");
    }

    [Fact]
    public void APlacedCameraSeesThroughItsOwnPlacement()
    {
        // Turned to look along +x from (10, 0, 0): a point 5 ahead and 1 to its right (its right is -z).
        var camera = Camera(new Vector3(10, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), orthographic: false);

        // The point lies (5, 0, -1) from the camera, which is depth 5 and 1 to the right. A camera
        // that ignored its rotation would see it at depth -1.
        var screen = camera.WorldToScreenPoint(new Vector3(15, 0, -1));

        Assert.True(screen.X > 270, $"x = {screen.X}");
        Assert.Equal(5, screen.Z, 1e-4f);
    }

    [Fact]
    public void PositiveYawTurnsARunnerSeenFromBehindToTheRightOfTheScreen()
    {
        // The chase view: behind and above the runner, looking down at it a little.
        var camera = Camera(new Vector3(0, 4, -7), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f), orthographic: false);
        var runner = new SceneObject("Runner").Transform;
        runner.Position = new Vector3(0, 0, 2);
        // Taken before the turn, as the pixel to compare with. The runner's position stays put, so
        // only its forward direction moves the point.
        var ahead = camera.WorldToScreenPoint(runner.Position + runner.Forward).X;

        runner.Rotate(new Vector3(0, 20, 0));

        Assert.True(camera.WorldToScreenPoint(runner.Position + runner.Forward).X > ahead + 1);
    }

    [Theory]
    [InlineData(false, 100, 800, 7)]
    [InlineData(false, 540, 0, 50)]
    [InlineData(true, 30, 700, 12)]
    public void AScreenPointsRayPassesThroughWhatIsSeenThere(bool orthographic, float x, float y, float distance)
    {
        var camera = Camera(new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f), orthographic);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Every point along the ray should project to the pixel it came from, so the distance is
        // free to differ from row to row.
        var screen = camera.WorldToScreenPoint(ray.GetPoint(distance));

        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(screen.X, screen.Y)) < 0.05f, $"{screen}");
        // A point mirrored through a perspective camera divides out to the same pixel, so it is
        // the depth that shows the ray runs forwards.
        Assert.True(screen.Z >= camera.NearClip - 1e-4f, $"depth {screen.Z}");
    }

    [Fact]
    public void APointBehindTheCameraIsNotOnTheScreen()
    {
        var camera = Camera(Vector3.Zero, Quaternion.Identity, orthographic: false);

        Assert.False(camera.TryWorldToScreen(new Vector3(0, 0, -5), out _));
        Assert.True(camera.TryWorldToScreen(new Vector3(0, 0, 5), out var screen));
        Assert.Equal(new Vector2(270, 480), screen);
    }

    /// <summary>
    /// At 90 degrees half the view's height equals the depth, since tan 45 is 1. The orthographic
    /// half-height of 5 gives a half-width of 2.8125, the x of the "ortho top right" row. Both
    /// lenses are set each time, and the flag decides which one counts.
    /// </summary>
    private Camera Camera(Vector3 position, Quaternion rotation, bool orthographic)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.SetPositionAndRotation(position, rotation);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 90;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5;
        return camera;
    }
}

/*
 * Checks how a camera brain picks one virtual camera and moves the real camera to it. The
 * constructor puts a Camera and a CameraBrain on one object, and the tests add virtual cameras
 * with the Virtual helper. The brain acts when a frame runs, so each test changes something,
 * advances frames and only then reads the brain and the camera.
 */
using System.Numerics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Tests.Core;

namespace Sprintfield.Engine.Tests.Rendering;

public class VirtualCameraTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Camera camera;
    private readonly CameraBrain brain;

    /// <summary>
    /// Field initialisers run before this body, so the test world already exists when the first
    /// scene object is made.
    /// </summary>
    public VirtualCameraTests()
    {
        var obj = new SceneObject("Main Camera");
        camera = obj.AddComponent<Camera>();
        brain = obj.AddComponent<CameraBrain>();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void TheHighestPriorityActiveAndEnabledVirtualCameraDrivesTheCamera()
    {
        var low = Virtual("Low", 10, new Vector3(1, 0, 0));
        var high = Virtual("High", 101, new Vector3(2, 0, 0));
        var highest = Virtual("Highest", 200, new Vector3(3, 0, 0));
        var disabled = Virtual("Disabled", 300, new Vector3(4, 0, 0));
        // The two cameras with the highest priorities are ruled out in different ways, one by its
        // component and one by its object, so 200 wins over 300 and 400.
        disabled.Enabled = false;
        var hidden = Virtual("Hidden", 400, new Vector3(5, 0, 0));
        hidden.SceneObject.SetActive(false);

        test.Frames(1);
        Assert.Same(highest, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(3, 0, 0), camera.Transform.Position);

        // Priority is read again as frames run: at 0 this camera falls below the others, and 101
        // is next.
        highest.Priority = 0;
        test.Frames(1);
        Assert.Same(high, brain.ActiveVirtualCamera);

        high.SceneObject.SetActive(false);
        test.Frames(1);
        // The camera lowered to 0 is still a candidate, so 10 wins.
        Assert.Same(low, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void ATieGoesToTheFirstInHierarchyOrder()
    {
        var first = Virtual("First", 10, Vector3.UnitX);
        var second = Virtual("Second", 10, Vector3.UnitY);

        test.Frames(1);
        Assert.Same(first, brain.ActiveVirtualCamera);

        // Hierarchy order, not the order they were made in.
        var holder = new SceneObject("Holder");
        first.Transform.SetParent(holder.Transform);
        second.Transform.SetParent(holder.Transform);
        // Second was made later but now comes first among its siblings, so the two orders disagree
        // and the result shows which one counts.
        second.Transform.SetAsFirstSibling();
        test.Frames(1);
        Assert.Same(second, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void TheLiveCamerasPlacementAndLensAreCopied()
    {
        var live = Virtual("Live", 10, new Vector3(1, 2, 3));
        live.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        live.FieldOfView = 35;
        live.OrthographicSize = 7;
        live.NearClip = 0.5f;
        live.FarClip = 300;

        test.Frames(1);

        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
        // A dot product near 1 means the same rotation, without asking for equal floats.
        Assert.True(Quaternion.Dot(live.Transform.Rotation, camera.Transform.Rotation) > 0.99999f);
        Assert.Equal((35f, 7f, 0.5f, 300f), (camera.FieldOfView, camera.OrthographicSize, camera.NearClip, camera.FarClip));
    }

    [Fact]
    public void ASwitchBlendsFromWhereTheCameraWasOverTheBlendTime()
    {
        brain.BlendDuration = 1;
        var first = Virtual("First", 10, Vector3.Zero);
        first.FieldOfView = 40;
        // This frame puts the camera at the first virtual camera, which gives the blend a place to
        // start from.
        test.Frames(1);
        var second = Virtual("Second", 20, new Vector3(10, 0, 0));
        second.FieldOfView = 80;

        // The smooth step at 0.5 is 3 * 0.25 - 2 * 0.125 = 0.5, so x is half of 10 and the field
        // of view is midway between 40 and 80.
        test.Frames(30); // half a second: the smooth step is halfway too
        Assert.True(brain.IsBlending);
        Assert.Equal(5, camera.Transform.Position.X, 0.01f);
        Assert.Equal(60, camera.FieldOfView, 0.1f);

        // That makes 61 frames, one more than the blend's 60, so rounding in the summed time
        // cannot leave it unfinished.
        test.Frames(31);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), camera.Transform.Position);
    }

    [Fact]
    public void WithoutABlendTimeOrAnyVirtualCameraNothingEases()
    {
        camera.Transform.Position = new Vector3(7, 7, 7);
        test.Frames(1);
        // With no virtual camera to follow, the brain leaves the camera where it was put.
        Assert.Equal(new Vector3(7, 7, 7), camera.Transform.Position);

        Virtual("First", 10, Vector3.Zero);
        test.Frames(1);
        // The blend duration is left unset here, so the switch from the first camera is complete
        // within one frame.
        Virtual("Second", 20, new Vector3(10, 0, 0));
        test.Frames(1);

        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), camera.Transform.Position);
    }

    /// <summary>
    /// Leaves the lens at its defaults; a test that needs another one sets it before the next
    /// frame.
    /// </summary>
    private static VirtualCamera Virtual(string name, int priority, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var virtualCamera = obj.AddComponent<VirtualCamera>();
        virtualCamera.Priority = priority;
        return virtualCamera;
    }
}

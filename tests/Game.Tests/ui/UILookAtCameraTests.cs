/*
 * Checks that an object with the look-at component turns to point away from the main camera as
 * frames run, and keeps its rotation when there is no main camera.
 */
using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.UI;

public sealed class UILookAtCameraTests : IDisposable
{
    private readonly CoreTestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_world_space_ui_faces_away_from_the_main_camera_wherever_it_moves()
    {
        // The untagged camera is created first and stands elsewhere, so following it instead of
        // the tagged one would give a wrong direction.
        var other = Camera("Minimap Camera", new Vector3(50, 50, 50), tagged: false);
        var main = Camera("Main Camera", new Vector3(0, 2, -6), tagged: true);
        var label = new SceneObject("Name Tag", test.World.Scenes.ActiveScene);
        label.Transform.Position = new Vector3(3, 2, -2);
        label.AddComponent<UILookAtCamera>();

        test.Frames(1);
        // Forward runs from camera to label: (3, 2, -2) - (0, 2, -6) = (3, 0, 4), of length 5,
        // gives (0.6, 0, 0.8). After the move below it is (0, 0, 5), which is +Z.
        Assert.Equal(new Vector3(0.6f, 0, 0.8f), label.Transform.Forward, Near.Default);
        main.Transform.Position = new Vector3(3, 2, -7);
        test.Frames(1);

        Assert.Same(main, test.World.MainCamera);
        Assert.Equal(Vector3.UnitZ, label.Transform.Forward, Near.Default);
        Assert.NotSame(other, test.World.MainCamera);
    }

    [Fact]
    public void Without_an_enabled_main_camera_it_stays_as_it_is()
    {
        var main = Camera("Main Camera", new Vector3(0, 0, -5), tagged: true);
        main.Enabled = false;
        var label = new SceneObject("Name Tag", test.World.Scenes.ActiveScene);
        // A turn of 1 radian is not the identity, so a reset to the identity would fail the test.
        label.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        label.AddComponent<UILookAtCamera>();

        test.Frames(1);

        Assert.Null(test.World.MainCamera);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1), label.Transform.Rotation, Near.Default);
    }

    private Camera Camera(string name, Vector3 at, bool tagged)
    {
        // The full type name is needed because Camera alone means this method here.
        var obj = new SceneObject(name, test.World.Scenes.ActiveScene) { Tag = tagged ? Sprintfield.Engine.Rendering.Camera.MainCameraTag : SceneObject.Untagged };
        obj.Transform.Position = at;
        return obj.AddComponent<Camera>();
    }
}

using System.Numerics;
using Kelto.Gameplay.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation.Motion;

/// <summary>
/// A 540 x 960 screen with a camera 10 units behind the origin looking along +z, a canvas that looks through it with a
/// full-screen touch surface (after a runner's tag canvas), a pointer moved by hand, and an object at the origin (the
/// screen's centre) to turn.
/// </summary>
internal sealed class DragRig : IDisposable
{
    private readonly Pointer pointer = new();

    public DragRig()
    {
        Test = new CoreTestWorld();
        World.InputSource = pointer;
        World.Ui.Events.DragThreshold = 0;
        var camera = new SceneObject("Camera", World.Scenes.ActiveScene);
        camera.Transform.Position = new Vector3(0, 0, -10);
        Camera = camera.AddComponent<Camera>();
        // As over every runner: a canvas of its own, before the screen's, with no touch surface and no camera.
        SceneObject.CreateUI("Tag Canvas", World.Scenes.ActiveScene).AddComponent<Canvas>();
        var canvas = SceneObject.CreateUI("Canvas", World.Scenes.ActiveScene);
        canvas.AddComponent<Canvas>().WorldCamera = Camera;
        var surface = UiKit.Fill("Surface", canvas.Transform);
        surface.AddComponent<Image>();
        Capture = surface.AddComponent<GameInputCapture>();
        Turned = new SceneObject("Preview", World.Scenes.ActiveScene).Transform;
        Test.Frames(1);
    }

    public CoreTestWorld Test { get; }
    public World World => Test.World;
    public Camera Camera { get; }
    public GameInputCapture Capture { get; }
    public Transform Turned { get; }
    public Vector2 Centre => new(World.Screen.Width / 2f, World.Screen.Height / 2f);

    public T Add<T>(Action<T>? wire = null) where T : Component, new()
    {
        Turned.SceneObject.SetActive(false);
        var component = Turned.SceneObject.AddComponent<T>();
        wire?.Invoke(component);
        Turned.SceneObject.SetActive(true);
        return component;
    }

    public void Press(Vector2 at)
    {
        pointer.Position = at;
        pointer.Held = true;
        Test.Frames(1);
    }

    /// <summary>One frame per step, each moving the pointer by <paramref name="step"/>.</summary>
    public void Drag(Vector2 step, int frames, Action? afterEach = null)
    {
        for (var i = 0; i < frames; i++)
        {
            pointer.Position += step;
            Test.Frames(1);
            afterEach?.Invoke();
        }
    }

    public void Release()
    {
        pointer.Held = false;
        Test.Frames(1);
    }

    public void Dispose() => Test.Dispose();

    private sealed class Pointer : IInputSource
    {
        public Vector2 Position;
        public bool Held;

        public void Poll(InputState input, GameTime time) => input.SetPointer(Position, Held);
    }
}

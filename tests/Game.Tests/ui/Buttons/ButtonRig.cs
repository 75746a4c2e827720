using System.Numerics;
using Kelto;
using Kelto.Audio;
using Kelto.Vibration;
using Sprintfield.Engine;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.UI.Buttons;

/// <summary>
/// A fresh world with an unscaled canvas, a 200 x 100 button in its lower left corner and a pointer driven by hand.
/// Every message on the global hub is journaled: "click sound", "click vibration", "vibration:Name", or the name a
/// <see cref="Says"/> generator gave its message.
/// </summary>
internal sealed class ButtonRig : IDisposable
{
    public static readonly Vector2 OnTheButton = new(100, 50);
    public static readonly Vector2 OffTheButton = new(400, 600);

    private readonly SceneObject canvas;

    public ButtonRig()
    {
        CoreStatics.Reset();
        Test = new CoreTestWorld();
        World.InputSource = Input;
        canvas = SceneObject.CreateUI("Canvas", World.Scenes.ActiveScene);
        // The one source every sound borrows, so a button's own sound can be seen to play.
        GlobalMessagesHub.Instance.SubscribeGlobalSubscriber(new Journal(Messages, canvas.AddComponent<AudioSource>()));
        canvas.AddComponent<Canvas>();
    }

    public CoreTestWorld Test { get; }
    public World World => Test.World;
    public CanvasFixture.ManualInput Input { get; } = new();
    public List<string> Messages { get; } = [];

    /// <summary>The button's object named <paramref name="name"/> under <paramref name="parent"/> (the canvas when null), with T set up before it is created.</summary>
    public T Add<T>(Action<T>? setUp = null, string name = "Button", Transform? parent = null, bool interactable = true) where T : Component, new()
    {
        var obj = SceneObject.CreateUI(name, parent ?? canvas.Transform);
        obj.SetActive(false);
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 100);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>().Interactable = interactable;
        var component = obj.AddComponent<T>();
        setUp?.Invoke(component);
        obj.SetActive(true);
        World.RunFrame();
        return component;
    }

    public void Press(Vector2 at)
    {
        Input.Position = at;
        Input.Held = true;
        Frames(1);
    }

    public void MoveTo(Vector2 at)
    {
        Input.Position = at;
        Frames(1);
    }

    public void Release()
    {
        Input.Held = false;
        Frames(1);
    }

    public void Click()
    {
        Press(OnTheButton);
        Release();
    }

    public void Frames(int count) => Test.Frames(count);

    public void Dispose()
    {
        Test.Dispose();
        CoreStatics.Reset();
    }

    /// <summary>A generator whose messages the journal names.</summary>
    public static IMessageGenerator Says(string name) => new NamedGenerator(name);

    private sealed record NamedMessage(string Name);

    private sealed class NamedGenerator(string name) : IMessageGenerator
    {
        public object New() => new NamedMessage(name);
    }

    private sealed class Journal(List<string> messages, AudioSource source) : IMessageHandler
    {
        public void OnMessage(object message)
        {
            switch (message)
            {
                case RequestPlayClickSoundMessage: messages.Add("click sound"); break;
                case RequestPlayClickVibrationMessage: messages.Add("click vibration"); break;
                case RequestPlayVibrationMessage vibration: messages.Add("vibration:" + vibration.VibrationType); break;
                case NamedMessage named: messages.Add(named.Name); break;
                case GetAudioSourceMessage borrow: borrow.AudioSource = source; break;
            }
        }
    }
}

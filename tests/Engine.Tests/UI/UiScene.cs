using System.Numerics;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.Tests.Core;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

/// <summary>
/// A fresh world with one root canvas covering the 540x960 screen at scale 1, so canvas units are pixels, and a
/// pointer the test moves by hand.
/// </summary>
internal sealed class UiScene : IDisposable
{
    private readonly TestWorld t = new();

    public UiScene()
    {
        World.InputSource = Input;
        Canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
    }

    public World World => t.World;
    public string Log => t.Output.ToString();
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;
    public ManualInput Input { get; } = new();

    /// <summary>An element anchored at its parent's lower left corner, covering <paramref name="at"/> of the parent.</summary>
    public RectTransform Element(string name, Rect at, Transform? parent = null)
    {
        var rect = (RectTransform)SceneObject.CreateUI(name, parent ?? Root).Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = at.Min;
        rect.SizeDelta = at.Size;
        return rect;
    }

    public T Add<T>(string name, Rect at, Transform? parent = null) where T : Component, new() =>
        Element(name, at, parent).SceneObject.AddComponent<T>();

    public void Frames(int count = 1) => t.Frames(count);

    /// <summary>Holds or releases the pointer at a point for one frame.</summary>
    public void Pointer(float x, float y, bool held)
    {
        Input.Position = new Vector2(x, y);
        Input.Held = held;
        Frames();
    }

    public void Tap(float x, float y)
    {
        Pointer(x, y, held: true);
        Pointer(x, y, held: false);
    }

    public void Dispose() => t.Dispose();

    internal sealed class ManualInput : IInputSource
    {
        public Vector2 Position;
        public bool Held;
        public string Typed = "";
        public EditKeys Keys;

        public void Poll(InputState input, GameTime time)
        {
            input.SetPointer(Position, Held);
            foreach (var c in Typed) input.Type(c);
            input.PressEditKey(Keys);
            Typed = "";
            Keys = EditKeys.None;
        }
    }
}

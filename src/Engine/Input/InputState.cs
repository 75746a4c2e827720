using System.Numerics;

namespace Sprintfield.Engine.Input;

/// <summary>
/// This frame's input: one pointer (a touch, or the mouse standing in for it) in screen pixels with y up,
/// the back key, and the characters typed and text-editing keys pressed. Sources write it once per frame; the
/// game reads it.
/// </summary>
public sealed class InputState
{
    private char[] typed = new char[16];
    private int typedCount;

    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool BackKeyWentDown { get; private set; }

    /// <summary>The characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedText => typed.AsSpan(0, typedCount);

    public EditKeys EditKeysWentDown { get; private set; }

    internal void BeginFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        PointerDelta = Vector2.Zero;
        BackKeyWentDown = false;
        typedCount = 0;
        EditKeysWentDown = EditKeys.None;
    }

    /// <summary>Reports the pointer for this frame; down and up edges follow from the held flag.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerDelta = PointerHeld && held ? position - PointerPosition : Vector2.Zero;
        PointerWentDown = held && !PointerHeld;
        PointerWentUp = !held && PointerHeld;
        PointerHeld = held;
        PointerPosition = position;
    }

    public void PressBackKey() => BackKeyWentDown = true;

    public void Type(char character)
    {
        if (typedCount == typed.Length) Array.Resize(ref typed, typed.Length * 2);
        typed[typedCount++] = character;
    }

    public void PressEditKey(EditKeys key) => EditKeysWentDown |= key;

    /// <summary>
    /// Takes this frame's keys from whoever reads them after: the back key, the typed characters and the editing keys
    /// are gone. Answers whether the back key went down.
    /// </summary>
    public bool TakeKeys()
    {
        var back = BackKeyWentDown;
        BackKeyWentDown = false;
        typedCount = 0;
        EditKeysWentDown = EditKeys.None;
        return back;
    }
}

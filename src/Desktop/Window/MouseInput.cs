/*
 * Passes raylib's mouse and keyboard state to the engine's InputState on each poll. Pointer and
 * back key go first, then typed characters, then editing keys, so text typed within one poll
 * arrives ahead of its edits.
 */
using System.Text;
using Raylib_cs;
using Sprintfield.Desktop.Rendering;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;

namespace Sprintfield.Desktop.Window;

/// <summary>
/// The window's input: the left mouse button stands in for a touch, Escape for the back key, and typed
/// characters and editing keys go to the focused text field.
/// </summary>
internal sealed class MouseInput : IInputSource
{
    private static readonly (KeyboardKey Key, EditKeys Edit)[] EditKeyMap =
    [
        (KeyboardKey.Backspace, EditKeys.Backspace),
        (KeyboardKey.Delete, EditKeys.Delete),
        (KeyboardKey.Left, EditKeys.Left),
        (KeyboardKey.Right, EditKeys.Right),
        (KeyboardKey.Home, EditKeys.Home),
        (KeyboardKey.End, EditKeys.End),
        (KeyboardKey.Enter, EditKeys.Enter),
        (KeyboardKey.KpEnter, EditKeys.Enter),
    ];

    public void Poll(InputState input, GameTime time)
    {
        var position = WorldToRaylib.ScreenFromWindow(Raylib.GetMousePosition(), Raylib.GetScreenHeight());
        input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressBackKey();
        PollTyping(input);
    }

    private static void PollTyping(InputState input)
    {
        // Two chars fit any code point: U+1F600 becomes D83D DE00 and reaches Type in two calls.
        Span<char> utf16 = stackalloc char[2];
        // Each call takes one character off raylib's queue; 0 means it is empty.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // The Rune constructor throws on surrogates such as 0xD800, so they are skipped.
            if (!Rune.IsValid(c)) continue;
            var count = new Rune(c).EncodeToUtf16(utf16);
            for (var i = 0; i < count; i++) input.Type(utf16[i]);
        }
        // IsKeyPressed reports only the initial press; the repeat check keeps a held Backspace
        // deleting.
        foreach (var (key, edit) in EditKeyMap)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) input.PressEditKey(edit);
    }
}

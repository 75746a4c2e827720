/*
 * Checks which cursor image and hotspot the world shows before, during and after a press. A
 * scripted input supplies the press, and the test samples the world's cursor after every frame.
 */
using System.Numerics;
using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Core.Logging;

public sealed class ClickingCursorTests
{
    private static readonly Texture Ring = new("cursor/ring.png");
    private static readonly Texture Dot = new("cursor/dot.png");

    [Fact]
    public void The_cursor_is_the_default_from_creation_and_the_touch_down_one_while_the_button_is_held()
    {
        using var test = new CoreTestWorld();
        var world = test.World;
        var input = new ScriptedInput().Tap(2, new Vector2(50, 50), holdFrames: 3);
        world.InputSource = input;
        var obj = new SceneObject("Cursor");
        // Kept inactive while the fields are filled in, so that the component finds its textures
        // and hotspots set when it is activated.
        obj.SetActive(false);
        var cursor = obj.AddComponent<ClickingCursor>();
        (cursor.defaultCursor, cursor.defaultCursorHotspot) = (Ring, new Vector2(0.5f, 0.5f));
        (cursor.touchDownCursor, cursor.touchDownCursorHotspot) = (Dot, new Vector2(0, 1));
        obj.SetActive(true);
        var seen = new List<(string?, Vector2)>();

        for (var frame = 0; frame < 8; frame++)
        {
            test.Frames(1);
            seen.Add((world.Cursor.Texture?.Path, world.Cursor.Hotspot));
        }

        (string?, Vector2) up = (Ring.Path, new Vector2(0.5f, 0.5f)), down = (Dot.Path, new Vector2(0, 1));
        // The tap starts at frame 2 and is held for 3, so samples 2, 3 and 4 show the pressed
        // cursor and sample 5 is back to the default.
        Assert.Equal([up, up, down, down, down, up, up, up], seen);
    }
}

/*
 * Sets the autorotation flags on the current world's screen. Locking clears all four, while each
 * Allow method turns on its own pair and leaves the other pair as it was. To permit landscape
 * alone, call LockOrientation first, then AllowAutorotateToLandscapeOrientations.
 */
using Sprintfield.Engine;

namespace Kelto;

/// <summary>Which orientations automatic rotation may turn the screen to.</summary>
public static class ScreenOrientationUtils
{
    public static void LockOrientation()
    {
        var screen = World.Current.Screen;
        screen.AutorotateToLandscapeLeft = false;
        screen.AutorotateToLandscapeRight = false;
        screen.AutorotateToPortrait = false;
        screen.AutorotateToPortraitUpsideDown = false;
    }

    public static void AllowAutorotateToLandscapeOrientations()
    {
        var screen = World.Current.Screen;
        screen.AutorotateToLandscapeLeft = true;
        screen.AutorotateToLandscapeRight = true;
    }

    public static void AllowAutorotateToPortraitOrientations()
    {
        var screen = World.Current.Screen;
        screen.AutorotateToPortrait = true;
        screen.AutorotateToPortraitUpsideDown = true;
    }
}

namespace Sprintfield.Engine;

/// <summary>How the screen is held; <see cref="AutoRotation"/> follows the device within the allowed orientations.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}

namespace Sprintfield.Engine;

/// <summary>The window or device screen in pixels, y up; the host keeps it current.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public float Dpi { get; set; } = 160f;

    /// <summary>The part of the screen not covered by notches or rounded corners: x, y, width, height.</summary>
    public (float X, float Y, float Width, float Height) SafeArea { get; set; } = (0, 0, 540, 960);

    /// <summary>Keeps the device from dimming and locking while the game runs.</summary>
    public bool NeverSleep { get; set; }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    // The orientations automatic rotation may turn to.
    public bool AutorotateToPortrait { get; set; } = true;
    public bool AutorotateToPortraitUpsideDown { get; set; } = true;
    public bool AutorotateToLandscapeLeft { get; set; } = true;
    public bool AutorotateToLandscapeRight { get; set; } = true;
}

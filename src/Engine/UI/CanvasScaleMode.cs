namespace Sprintfield.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> fits its reference resolution to the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>By the width, by the height, or geometrically between, as <see cref="CanvasScaler.MatchWidthOrHeight"/> says.</summary>
    MatchWidthOrHeight,
    /// <summary>
    /// By whichever side is shorter against the reference, so the whole reference layout fits on any screen and the
    /// canvas grows along the other side.
    /// </summary>
    Expand,
}

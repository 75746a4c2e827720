using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// Scales a root canvas with the screen so that a layout made for <see cref="ReferenceResolution"/> fits: by the
/// width ratio at <see cref="MatchWidthOrHeight"/> 0, by the height ratio at 1, and geometrically between; or, in
/// <see cref="CanvasScaleMode.Expand"/>, by the smaller of the two ratios, so the whole layout stays on the screen.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution = new(1080, 1920);
    public CanvasScaleMode ScaleMode;
    public float MatchWidthOrHeight;

    public float ScaleFactorFor(float screenWidth, float screenHeight)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        if (ScaleMode == CanvasScaleMode.Expand) return MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);
        var byWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var byHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, byWidth + (byHeight - byWidth) * match);
    }

    /// <summary>Whether the scale follows the screen's height (the canvas then stretches in width), rather than its width.</summary>
    public bool FitsHeight(float screenWidth, float screenHeight) => ScaleMode == CanvasScaleMode.Expand
        ? screenWidth * ReferenceResolution.Y > screenHeight * ReferenceResolution.X
        : MatchWidthOrHeight > 0.5f;
}

/*
 * Turns an element's screen rectangle into at most one rectangle draw command. Horizontal and
 * vertical fills are resolved here by cutting the rectangle and its texture region together, so
 * the command then reports no fill. A radial fill keeps the full rectangle and passes its origin,
 * amount and direction on in the command.
 */
namespace Sprintfield.Engine.UI;

/// <summary>
/// A rectangle of colour, optionally showing a sprite, with rounded corners of <see cref="CornerRadius"/> canvas
/// units (rounding applies to untextured panels), and optionally filled only in part.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite;
    public float CornerRadius;
    public FillMethod Fill;
    public FillOrigin FillOrigin;
    public bool FillClockwise = true;

    /// <summary>The part shown when <see cref="Fill"/> is set, 0 to 1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    internal override void AddTo(UiDrawList list, RectTransform element, UiSystem ui)
    {
        var color = DrawColor(Color, element.AlphaInHierarchy);
        // The amount counts only when a fill is set; with None, an amount of 0 still draws the
        // whole image.
        if (color.A <= 0 || (Fill != FillMethod.None && fillAmount <= 0)) return;
        var rect = element.ScreenRect;
        var uv = Sprite?.Region ?? Sprite.WholeTexture;
        switch (Fill)
        {
            case FillMethod.Horizontal:
                (rect, uv) = CutHorizontally(rect, uv, FillOrigin == FillOrigin.Right);
                break;
            // Any origin but Top, the default Left included, grows from the bottom.
            case FillMethod.Vertical:
                (rect, uv) = CutVertically(rect, uv, FillOrigin == FillOrigin.Top);
                break;
        }
        // The limit is half the shorter side after the cut: a 200 by 40 bar cut to 10 wide gets at
        // most 5. Math.Clamp throws when its maximum is below its minimum, so the absolute sizes
        // keep a negative width or height from failing.
        var radius = CornerRadius * element.PixelsPerUnit.Y;
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Rectangle,
            Rect = rect,
            Color = color,
            Texture = Sprite?.Texture,
            Uv = uv,
            CornerRadius = Math.Clamp(radius, 0f, MathF.Min(MathF.Abs(rect.Width), MathF.Abs(rect.Height)) / 2),
            Fill = Fill == FillMethod.Radial360 ? FillMethod.Radial360 : FillMethod.None,
            FillOrigin = FillOrigin,
            FillAmount = Fill == FillMethod.Radial360 ? fillAmount : 1f,
            FillClockwise = FillClockwise,
        });
    }

    /// <summary>
    /// Scaling both by the same fraction keeps the sprite unstretched: at 0.25 from the right, x
    /// 100 and width 200 become x 250 and width 50.
    /// </summary>
    private (Rect, Rect) CutHorizontally(Rect rect, Rect uv, bool fromRight)
    {
        var width = rect.Width * fillAmount;
        var uvWidth = uv.Width * fillAmount;
        return fromRight
            ? (rect with { X = rect.XMax - width, Width = width }, uv with { X = uv.XMax - uvWidth, Width = uvWidth })
            : (rect with { Width = width }, uv with { Width = uvWidth });
    }

    private (Rect, Rect) CutVertically(Rect rect, Rect uv, bool fromTop)
    {
        var height = rect.Height * fillAmount;
        var uvHeight = uv.Height * fillAmount;
        return fromTop
            ? (rect with { Y = rect.YMax - height, Height = height }, uv with { Y = uv.YMax - uvHeight, Height = uvHeight })
            : (rect with { Height = height }, uv with { Height = uvHeight });
    }
}

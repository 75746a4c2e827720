using System.Globalization;
using System.Numerics;
using Sprintfield.Engine.UI;

namespace Kelto.Advertising;

/// <summary>
/// Where the banner is on a screen: a strip across its width at the top or bottom edge, 50 dp tall on a screen at
/// most 3.2 inches wide, else 90 dp, a dp being 1/160 inch. Both the banner view, which moves the menus out of its
/// way, and whatever draws the banner go by it.
/// </summary>
public static class BannerGeometry
{
    public const float NarrowScreenInches = 3.2f;
    public const int NarrowScreenDp = 50;
    public const int WideScreenDp = 90;
    private const float DpPerInch = 160f;

    public static float PhysicalWidthInches(float screenWidthPixels, float dpi) => screenWidthPixels / dpi;

    public static int Dp(float screenWidthPixels, float dpi) =>
        PhysicalWidthInches(screenWidthPixels, dpi) <= NarrowScreenInches ? NarrowScreenDp : WideScreenDp;

    public static float Pixels(float screenWidthPixels, float dpi) => dpi / DpPerInch * Dp(screenWidthPixels, dpi);

    /// <summary>The log line that says which height was chosen and why.</summary>
    public static string Describe(float screenWidthPixels, float dpi) => string.Format(CultureInfo.InvariantCulture,
        "Assuming banner height is {0}dp. DPI: {1} ScreenWidth: {2}Physical width: {3} in",
        Dp(screenWidthPixels, dpi), dpi, screenWidthPixels, PhysicalWidthInches(screenWidthPixels, dpi));

    /// <summary>Stretches the rectangle across its parent's width along the top or bottom edge, <paramref name="height"/> tall.</summary>
    public static void PlaceStrip(RectTransform rect, bool atTop, float height)
    {
        var edge = atTop ? 1f : 0f;
        rect.Pivot = new Vector2(0.5f, edge);
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0, height);
    }
}

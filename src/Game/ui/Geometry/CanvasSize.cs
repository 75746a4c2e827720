using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>The root canvas's size in canvas units, as the canvas scaler fits it to the screen; zero until computed.</summary>
public static class CanvasSize
{
    private static int width;
    private static int height;

    public static int Width => width;
    public static int Height => height;

    /// <summary>
    /// The reference size, with the side the scaler does not match stretched to the screen's aspect: the width when
    /// it fits the height (match above 0.5, or an expanding scaler on a screen wider than the reference), else the
    /// height. Integer arithmetic, truncating; 0 for a zero screen side.
    /// </summary>
    public static void CalculateSize(CanvasScaler scaler)
    {
        width = (int)MathF.Round(scaler.ReferenceResolution.X, MidpointRounding.ToEven);
        height = (int)MathF.Round(scaler.ReferenceResolution.Y, MidpointRounding.ToEven);
        var screen = World.Current.Screen;
        if (scaler.FitsHeight(screen.Width, screen.Height)) width = screen.Height == 0 ? 0 : (int)((long)height * screen.Width / screen.Height);
        else height = screen.Width == 0 ? 0 : (int)((long)width * screen.Height / screen.Width);
    }

    internal static void ResetForTests() => width = height = 0;
}

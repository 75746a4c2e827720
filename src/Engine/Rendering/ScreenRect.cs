using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>A filled rectangle drawn over the 3D view, placed and sized in fractions of the screen (y up).</summary>
public sealed class ScreenRect : Component
{
    /// <summary>Where the lower-left corner goes, as a fraction of the screen (0,0 lower left, 1,1 upper right).</summary>
    public Vector2 Position;
    /// <summary>Width and height as fractions of the screen's width and height.</summary>
    public Vector2 Size = new(0.1f, 0.1f);
    public Color Color = Color.White;
}

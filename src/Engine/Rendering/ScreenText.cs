using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>One line of text drawn over the 3D view, anchored at a point in screen pixels (y up).</summary>
public sealed class ScreenText : Component
{
    public string Text = "";
    /// <summary>Where the text's centre goes, as a fraction of the screen (0,0 lower left, 1,1 upper right).</summary>
    public Vector2 Anchor = new(0.5f, 0.5f);
    public float FontSize = 32f;
    public Color Color = Color.White;
}

namespace Sprintfield.Engine.UI;

/// <summary>Something a canvas draws in its element's rectangle, and what the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Whether the pointer can hit this graphic; off for decorations that must not catch touches.</summary>
    public bool RaycastTarget = true;

    /// <summary>The button whose state tints this graphic, if any.</summary>
    internal Button? TintedBy;

    public RectTransform RectTransform => UiElement.RectTransformOf(this);

    /// <summary>The colour drawn: tinted by a button's state and faded by the canvas groups above.</summary>
    internal Color DrawColor(Color color, float alpha)
    {
        var tint = TintedBy is { IsActiveAndEnabled: true } button ? button.CurrentTint : Color.White;
        return new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * alpha);
    }

    /// <summary>Appends this graphic's primitives, placed in <paramref name="element"/>'s screen rectangle.</summary>
    internal abstract void AddTo(UiDrawList list, RectTransform element, UiSystem ui);
}

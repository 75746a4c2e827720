using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.UI;

/// <summary>
/// One primitive of the UI draw list, in screen pixels with y up. A rectangle fills <see cref="Rect"/> with
/// <see cref="Color"/>, multiplied by <see cref="Texture"/>'s <see cref="Uv"/> region when there is one, with
/// <see cref="CornerRadius"/> rounded corners; horizontal and vertical fills arrive already cut down to the
/// filled part, a radial fill as the whole rectangle plus its sweep. A text run draws <see cref="Text"/> left to
/// right from <see cref="Rect"/>'s left edge (from its last character to its first when <see cref="Reversed"/>),
/// its line box <see cref="Rect"/>'s height, its glyphs <see cref="FontSize"/> pixels tall. Triangles draw
/// <see cref="IndexCount"/> indices of <see cref="Mesh"/> from <see cref="FirstIndex"/>, textured with
/// <see cref="Texture"/> and tinted by each corner's colour; <see cref="Rect"/> then bounds them.
/// </summary>
public readonly record struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }
    public Rect Rect { get; init; }
    public Color Color { get; init; }

    public Texture? Texture { get; init; }
    public Rect Uv { get; init; }
    public float CornerRadius { get; init; }

    /// <summary><see cref="FillMethod.Radial360"/> for a radial sweep; otherwise <see cref="FillMethod.None"/>.</summary>
    public FillMethod Fill { get; init; }
    public FillOrigin FillOrigin { get; init; }
    public float FillAmount { get; init; }
    public bool FillClockwise { get; init; }

    public ReadOnlyMemory<char> Text { get; init; }
    public float FontSize { get; init; }
    public Font? Font { get; init; }
    public bool Reversed { get; init; }

    public TriangleBuffer? Mesh { get; init; }
    public int FirstIndex { get; init; }
    public int IndexCount { get; init; }
}

namespace Sprintfield.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A rectangle of colour, optionally textured, rounded or swept radially.</summary>
    Rectangle,
    /// <summary>A run of text on one line, in one colour.</summary>
    Text,
    /// <summary>Textured, coloured triangles: a range of a <see cref="Rendering.TriangleBuffer"/>'s indices.</summary>
    Triangles,
}

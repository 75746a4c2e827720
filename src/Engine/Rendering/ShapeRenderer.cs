namespace Sprintfield.Engine.Rendering;

/// <summary>Draws a primitive shape in one colour at its object's world placement.</summary>
public sealed class ShapeRenderer : Component
{
    public PrimitiveShape Shape;
    public Color Color = Color.White;
}

namespace Sprintfield.Engine.Rendering;

/// <summary>Sunlight shining along its object's forward; the host lights the scene with the first enabled one.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = Color.White;
    public float Intensity = 1f;
}

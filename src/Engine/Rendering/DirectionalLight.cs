namespace Sprintfield.Engine.Rendering;

/// <summary>Sunlight shining along its object's forward, with an ambient floor so shadowed sides stay readable.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = Color.White;
    public float Intensity = 1f;
    public Color Ambient = new(0.45f, 0.47f, 0.55f);
}

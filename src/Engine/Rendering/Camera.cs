namespace Sprintfield.Engine.Rendering;

/// <summary>The view the frame is drawn from: its object's placement, looking along its forward (+z).</summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60f; // vertical, degrees
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    public bool Orthographic;
    public float OrthographicSize = 5f; // half the view height, in world units
    public Color Background = Color.FromBytes(120, 190, 255);
}

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// A placement and lens a <see cref="CameraBrain"/> can put its camera at. The live one is the active, enabled
/// virtual camera of the highest <see cref="Priority"/>; on a tie, the first in hierarchy order.
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority = 10;
    public float FieldOfView = 60f; // vertical, degrees
    public float OrthographicSize = 5f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;

    protected override void OnEnable() => World.AnimationPhase.VirtualCameras.Add(this);
    protected override void OnDisable() => World.AnimationPhase.VirtualCameras.Remove(this);
}

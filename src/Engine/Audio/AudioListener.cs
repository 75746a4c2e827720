namespace Sprintfield.Engine.Audio;

/// <summary>
/// The ears of the world, usually on the camera: sounds played in the world are heard from its position, panned by
/// its right-hand side. The last one enabled is the one heard through.
/// </summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => World.Audio.AddListener(this);

    protected override void OnDisable() => World.Audio.RemoveListener(this);
}

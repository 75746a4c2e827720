namespace Kelto.Audio;

/// <summary>Plays its sound every time it is enabled: at its own position in the world, or in 2D.</summary>
public sealed class PlayAudioEventOnEnable : KeltoBehaviour
{
    public AudioEvent? audioEvent;
    public bool playIn3DSpace;

    protected override void OnEnable()
    {
        if (audioEvent is null) return;
        if (playIn3DSpace) audioEvent.Play(Transform.Position);
        else audioEvent.Play();
    }
}

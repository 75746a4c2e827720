using System.Numerics;

namespace Kelto.Audio;

/// <summary>
/// A sound asset that plays itself, in 2D or at a world position. For now a stand-in with no audio behind it: it
/// only counts its plays and keeps the last position, under its name.
/// </summary>
public sealed class AudioEvent
{
    public string name = "";

    public int PlayCount { get; private set; }
    public Vector3? LastPosition { get; private set; }

    public void Play()
    {
        PlayCount++;
        LastPosition = null;
    }

    public void Play(Vector3 position)
    {
        PlayCount++;
        LastPosition = position;
    }

    public override string ToString() => name;
}

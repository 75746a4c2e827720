namespace Kelto.Animation;

/// <summary>A skeletal animation to play: its name, whether it loops, and the track it plays on.</summary>
[Serializable]
public sealed class AnimationPlayConfig
{
    public string name = "";
    public bool loop;
    public int track;

    public override string ToString() => $"{name} (track {track}{(loop ? ", loop" : "")})";
}

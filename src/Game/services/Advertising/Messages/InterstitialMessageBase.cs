namespace Kelto.Advertising;

/// <summary>A request about the interstitial of one placement.</summary>
public abstract class InterstitialMessageBase(string placement)
{
    public string Placement { get; } = placement;

    public override string ToString() => GetType().Name + "(" + Placement + ")";
}

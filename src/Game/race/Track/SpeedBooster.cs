using Kelto;

namespace Product;

/// <summary>A trigger on the track that raises a runner's top speed for a while.</summary>
public sealed class SpeedBooster : KeltoBehaviour
{
    public float maxSpeedMultiplier = 1f;
    public float boostDuration = 3f;

    public float MaxSpeedMultiplier => maxSpeedMultiplier;
    public float BoostDuration => boostDuration;
}

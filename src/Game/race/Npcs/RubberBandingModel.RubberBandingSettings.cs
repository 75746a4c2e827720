using Kelto.Utils;

namespace Product;

public sealed partial class RubberBandingModel
{
    /// <summary>Z offsets are rival minus player; the multiplier range's max applies ahead, its min behind.</summary>
    [Serializable]
    public sealed class RubberBandingSettings
    {
        public FloatRange maxZOffsetFromPlayer;
        public FloatRange noChangeZOffsetFromPlayer;
        public FloatRange maxSpeedMultiplierRange;
    }
}

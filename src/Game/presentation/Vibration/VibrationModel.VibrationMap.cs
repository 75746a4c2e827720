/*
 * One edited row, which Initialize copies into the mapping under vibration.
 */
namespace Kelto.Vibration;

public sealed partial class VibrationModel
{
    [Serializable]
    public sealed class VibrationMap
    {
        public VibrationType vibration;
        public IOSVibrationType iOSVibration;
    }
}

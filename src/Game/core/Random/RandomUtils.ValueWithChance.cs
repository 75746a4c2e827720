namespace Kelto.Utils;

public static partial class RandomUtils
{
    /// <summary>An entry of a weighted choice; the chance is a non-negative weight, not necessarily normalised.</summary>
    [Serializable]
    public class ValueWithChance<T>
    {
        public T value = default!;
        public float chance;
    }
}

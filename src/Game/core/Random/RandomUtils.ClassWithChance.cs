namespace Kelto.Utils;

public static partial class RandomUtils
{
    /// <summary>The base of objects that carry their own weight in a weighted choice.</summary>
    [Serializable]
    public abstract class ClassWithChance
    {
        public float chance;
    }
}

namespace Sprintfield.Engine.Platform;

/// <summary>The game's one random generator: xorshift128, small, fast and reproducible from its state.</summary>
public sealed class GlobalRandom
{
    private uint x;
    private uint y;
    private uint z;
    private uint w;

    public GlobalRandom(int seed) => InitState(seed);

    public RandomState State
    {
        get => new(x, y, z, w);
        set
        {
            // xorshift only ever returns zero from the all-zero state.
            if (value == default) throw new ArgumentException("The random state must not be all zero.", nameof(value));
            (x, y, z, w) = value;
        }
    }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 9) / 8388607f;

    /// <summary>A point spread evenly over the disc of radius 1 about the origin.</summary>
    public System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * MathF.Tau;
            var radius = MathF.Sqrt(Value);
            return new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    /// <summary>
    /// Spreads the seed over the four words. Never all zero: a zero first word makes the second one 1.
    /// </summary>
    public void InitState(int seed)
    {
        x = (uint)seed;
        y = 1812433253u * (x ^ (x >> 30)) + 1;
        z = 1812433253u * (y ^ (y >> 30)) + 2;
        w = 1812433253u * (z ^ (z >> 30)) + 3;
    }

    public uint NextUInt()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>An int in [min, max), or <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var width = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % width));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        var t = Value;
        // Exact at both ends, and no overflow of max - min on the widest ranges.
        return (1f - t) * minInclusive + t * maxInclusive;
    }
}

using Kelto;
using Kelto.Utils;

namespace Product;

/// <summary>
/// How the rivals keep up with the player: their top speed follows their z offset from the player, and a rival
/// left too far behind is teleported ahead. The settings in use are blended from the three tuned ones by the
/// difficulty.
/// </summary>
public sealed partial class RubberBandingModel : ScriptableModel
{
    public float teleportOffsetFromPlayer = 10f;
    public float minDistanceToTeleport = 4f;
    public RubberBandingSettings easiest = new();
    public RubberBandingSettings normal = new();
    public RubberBandingSettings hardest = new();

    private RubberBandingSettings? current;

    public float TeleportOffsetFromPlayer => teleportOffsetFromPlayer;
    public float MinDistanceToTeleport => minDistanceToTeleport;

    public RubberBandingSettings Current =>
        current ?? throw new InvalidOperationException("Rubber banding has no settings yet: UpdateSettingsToMatchDifficulty must run before the race");

    /// <summary>True when the rival is further behind than the largest allowed gap.</summary>
    public bool ShouldTeleportAhead(float zOffset) => zOffset < Current.maxZOffsetFromPlayer.min;

    /// <summary>1 within the no-change band; towards the range's max ahead of it and its min behind it, quadratically.</summary>
    public float GetMaxSpeedMultiplier(float zOffset)
    {
        var c = Current;
        if (zOffset > c.noChangeZOffsetFromPlayer.max)
            return Blend(c.noChangeZOffsetFromPlayer.max, c.maxZOffsetFromPlayer.max, zOffset, c.maxSpeedMultiplierRange.max);
        if (zOffset < c.noChangeZOffsetFromPlayer.min)
            return Blend(c.noChangeZOffsetFromPlayer.min, c.maxZOffsetFromPlayer.min, zOffset, c.maxSpeedMultiplierRange.min);
        return 1f;
    }

    /// <summary>Blends each bound from the normal settings towards the easiest (below 0) or hardest (above 0) ones.</summary>
    public void UpdateSettingsToMatchDifficulty(float difficulty)
    {
        var target = difficulty < 0 ? easiest : hardest;
        var t = MathF.Abs(difficulty);
        current ??= new RubberBandingSettings();
        current.maxZOffsetFromPlayer = FloatRange.Lerp(normal.maxZOffsetFromPlayer, target.maxZOffsetFromPlayer, t);
        current.noChangeZOffsetFromPlayer = FloatRange.Lerp(normal.noChangeZOffsetFromPlayer, target.noChangeZOffsetFromPlayer, t);
        current.maxSpeedMultiplierRange = FloatRange.Lerp(normal.maxSpeedMultiplierRange, target.maxSpeedMultiplierRange, t);
    }

    private static float Blend(float from, float to, float zOffset, float multiplier)
    {
        var t = from == to ? 0f : Math.Clamp((zOffset - from) / (to - from), 0f, 1f);
        return 1f + (multiplier - 1f) * t * t;
    }
}

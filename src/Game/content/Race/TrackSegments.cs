using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The segment templates of the race's tracks, made once per world: the end segment and the weighted middle
/// segments. Flat straights come up twice as often as each hazard, so a track breathes between them; the first
/// stages, where a new player learns to steer, draw gaps half as often again.
/// </summary>
public sealed class TrackSegments
{
    public TrackSegments(World world)
    {
        var templates = world.Scenes.Templates;
        End = EndSegment.Build(templates);
        var flat = FlatSegment.Build(templates);
        var gap = GapSegment.Build(templates);
        var booster = BoosterSegment.Build(templates);
        Middle = [Weighted(flat, 2), Weighted(gap, 1), Weighted(booster, 1)];
        FirstStages = [Weighted(flat, 4), Weighted(gap, 1), Weighted(booster, 2)];
    }

    public SegmentModel End { get; }
    public SegmentPrefab[] Middle { get; }
    public SegmentPrefab[] FirstStages { get; }

    private static SegmentPrefab Weighted(SegmentModel segment, float chance) => new() { chance = chance, segment = segment };
}

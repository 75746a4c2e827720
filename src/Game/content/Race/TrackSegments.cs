using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The segment templates of the race's tracks, made once per world: the end segment and the weighted middle
/// segments. Flat straights come up twice as often as each hazard, so a track breathes between them.
/// </summary>
public sealed class TrackSegments
{
    public TrackSegments(World world)
    {
        var templates = world.Scenes.Templates;
        End = EndSegment.Build(templates);
        Middle =
        [
            new SegmentPrefab { chance = 2, segment = FlatSegment.Build(templates) },
            new SegmentPrefab { chance = 1, segment = GapSegment.Build(templates) },
            new SegmentPrefab { chance = 1, segment = BoosterSegment.Build(templates) },
        ];
    }

    public SegmentModel End { get; }
    public SegmentPrefab[] Middle { get; }
}

using Kelto.Audio;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The segment templates of the race's tracks, made once per world: the end segment and the weighted middle
/// segments. The first stages, where a new player learns to steer, have gaps, boosters and straights only; from then
/// on timed launchers, sweepers and balls join them, and flat straights come up twice as often as each other segment,
/// so a track breathes between them. Each arena up the ladder draws the knock-down hazards a little more often.
/// </summary>
public sealed class TrackSegments
{
    public TrackSegments(World world)
    {
        var templates = world.Scenes.Templates;
        End = EndSegment.Build(templates);
        flat = FlatSegment.Build(templates);
        gap = GapSegment.Build(templates);
        booster = BoosterSegment.Build(templates);
        timed = TimedLauncherSegment.Build(templates);
        sweeper = SweeperSegment.Build(templates);
        balls = BallSegment.Build(templates, BallTemplate.Create(world));
        FirstStages = [Weighted(flat, 4), Weighted(gap, 1), Weighted(booster, 2)];
        Middle = ForArena(0);
    }

    public SegmentModel End { get; }
    public SegmentPrefab[] Middle { get; }
    public SegmentPrefab[] FirstStages { get; }

    /// <summary>The sound every launch pad that throws at once makes as it throws.</summary>
    public void UseLaunchSound(AudioEvent sound)
    {
        foreach (var segment in new[] { flat, gap, booster, timed, sweeper, balls })
            foreach (var launcher in segment.SceneObject.GetComponentsInChildren<AutoLauncher>(includeInactive: true)) launcher.launchSound = sound;
    }

    /// <summary>The segments of an arena's tracks: the middle ones, with sweepers and balls half as likely again per arena up the ladder.</summary>
    public SegmentPrefab[] ForArena(int arenaIndex)
    {
        var hazard = 1 + 0.5f * arenaIndex;
        return [Weighted(flat, 2), Weighted(gap, 1), Weighted(booster, 1), Weighted(timed, 1), Weighted(sweeper, hazard), Weighted(balls, hazard)];
    }

    private readonly SegmentModel flat;
    private readonly SegmentModel gap;
    private readonly SegmentModel booster;
    private readonly SegmentModel timed;
    private readonly SegmentModel sweeper;
    private readonly SegmentModel balls;

    private static SegmentPrefab Weighted(SegmentModel segment, float chance) => new() { chance = chance, segment = segment };
}

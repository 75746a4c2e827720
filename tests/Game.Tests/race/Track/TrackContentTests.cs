/*
 * Checks the segment builders one by one against the rules the race relies on, then a whole track
 * generated from them. The per-segment tests build one template by name and measure its colliders
 * in local z, where the segment runs from 0 to its length. The last test wires a stage model and a
 * generation controller by hand, generates a track and compares world positions. Each test creates
 * and disposes its own world.
 */
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Race.Track;

/// <summary>The race's segment templates and the tracks built from them.</summary>
public sealed class TrackContentTests
{
    /// <summary>
    /// These names select the arms of Build. A name without an arm of its own falls through to the
    /// End segment, so a new entry needs a new arm too.
    /// </summary>
    public static TheoryData<string> Segments => ["Start", "Flat", "Gap", "Booster", "Timed", "Sweeper", "Balls", "End"];

    private static SegmentModel Build(string name, Scene scene) => name switch
    {
        "Start" => StartSegment.Build(scene),
        "Flat" => FlatSegment.Build(scene),
        "Gap" => GapSegment.Build(scene),
        "Booster" => BoosterSegment.Build(scene),
        "Timed" => TimedLauncherSegment.Build(scene),
        "Sweeper" => SweeperSegment.Build(scene),
        "Balls" => BallSegment.Build(scene, BallTemplate.Create(scene.World)),
        _ => EndSegment.Build(scene),
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void Every_segment_has_length_ground_walls_checkpoints_and_a_kill_zone_under_its_whole_length(string name)
    {
        using var core = new CoreTestWorld();
        var segment = Build(name, core.World.Scenes.Templates);
        var obj = segment.SceneObject;

        Assert.True(segment.SegmentLength > 0);
        Assert.Contains(obj.GetComponentsInChildren<BoxCollider>(includeInactive: true), c => !c.IsTrigger && c.SceneObject.Layer == RaceLayers.Ground);
        Assert.Contains(obj.GetComponentsInChildren<BoxCollider>(includeInactive: true), c => !c.IsTrigger && c.SceneObject.CompareTag(SegmentKit.ObstacleTag));
        Assert.NotEmpty(obj.GetComponentsInChildren<Checkpoint>(includeInactive: true));
        var zone = Assert.Single(obj.GetComponentsInChildren<KillZone>(includeInactive: true)).killZoneCollider!;
        Assert.True(zone.IsTrigger);
        var zoneZ = zone.Transform.LocalPosition.Z;
        // The position is taken as the zone's centre, with half its size to each side: a segment
        // of length 10 needs a zone from 0 or less to 10 or more, for example centre 5 with size
        // 10.
        Assert.True(zoneZ - zone.Size.Z / 2 <= 0 && zoneZ + zone.Size.Z / 2 >= segment.SegmentLength, "the kill zone spans the segment");
        Assert.True(zone.Transform.LocalPosition.Y < -1, "the kill zone lies under the ground");
    }

    // A runner the crowd shoves over the start's back wall or the end's closing wall must still fall into a kill zone.
    [Theory]
    [InlineData("Start", StartSegment.BackWallZ - SegmentKit.BeyondWalls)]
    [InlineData("End", EndSegment.Length + SegmentKit.BeyondWalls)]
    public void The_kill_zones_reach_past_the_tracks_closing_walls(string name, float reachZ)
    {
        using var core = new CoreTestWorld();
        var segment = Build(name, core.World.Scenes.Templates);
        var zone = Assert.Single(segment.SceneObject.GetComponentsInChildren<KillZone>(includeInactive: true)).killZoneCollider!;
        var z = zone.Transform.LocalPosition.Z;

        Assert.InRange(reachZ, z - zone.Size.Z / 2, z + zone.Size.Z / 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_a_built_track_the_finish_triggers_near_face_is_exactly_at_the_race_end(int seed)
    {
        CoreStatics.Reset();
        using var core = new CoreTestWorld(seed);
        var segments = new TrackSegments(core.World);
        var stage = new StageModel { allArenasModel = new AllArenasModel(), raceEndZOffsetFromEndSegment = EndSegment.FinishZ };
        TrackFixture.Use(stage, 80, segments.Middle);
        var generation = new SceneObject("Stage Generation", core.World.Scenes.ActiveScene).AddComponent<StageGenerationController>();
        generation.stageModel = stage;
        // The start is built straight into the active scene as a segment already placed, as
        // TrackFixture does with its own start.
        generation.startSegment = StartSegment.Build(core.World.Scenes.ActiveScene);
        generation.endSegment = segments.End;

        generation.GenenrateStage();

        // Single fails on no match and on a second one, so the track must hold exactly one active
        // finish collider.
        var finish = Assert.Single(core.World.FindAll<BoxCollider>(includeInactive: false), c => c.SceneObject.CompareTag(SegmentKit.FinishTag));
        Assert.True(finish.IsTrigger);
        // The near face is the centre less half the depth. It has to match the model's race end to
        // four decimals for each seed.
        Assert.Equal(stage.RaceEndZ, finish.Transform.Position.Z - finish.Size.Z / 2, 4);
        Assert.True(stage.RaceEndZ > 80, "the middle segments cover the minimum length");
    }
}

/*
 * Checks the push that repellent lines and points give, and how a rival's FlockingController
 * collects and applies the zones around it. The formula tests call a zone directly with a
 * position. The others place a tagged trigger box, put a rival in it through Still, and read the
 * controller's zones, its direction or the logged text. Zones are added before the rival, whose
 * two physics steps in Still let the trigger contact register.
 */
using System.Numerics;
using Kelto;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race.Npcs;

public sealed class FlockingZoneTests
{
    /// <summary>
    /// Each row holds repelOnZ, the rival's position and the expected push, with the line at (10,
    /// 0, 15) and factor 2. The push is offset / distance² x factor, so 2 off gives 2 / 4 x 2 = 1.
    /// The squared distance has a floor of 0.01, which also keeps the last row, exactly on the
    /// line, from dividing zero by zero.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> LineCases => new()
    {
        { false, new Vector3(12, 0, 15), new Vector3(1, 0, 0) },       // 2 off the line at x = 10: (2, 0, 0) / 4
        { false, new Vector3(8, 5, 99), new Vector3(-1, 0, 0) },       // height and z do not count
        { true, new Vector3(0, 0, 20), new Vector3(0, 0, 0.4f) },      // pushing along z: (0, 0, 5) / 25 x 2
        { false, new Vector3(10.05f, 0, 15), new Vector3(10, 0, 0) },  // near the line the push is capped: 0.05 / 0.01 x 2
        { false, new Vector3(10, 0, 15), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void A_line_pushes_straight_away_from_itself_with_one_over_the_distance(bool repelOnZ, Vector3 rival, Vector3 expected)
    {
        using var rig = new RivalRig();
        var line = rig.AddZone<RepellentLine>(new Vector3(10, 0, 15), Vector3.One);
        line.factor = 2;
        line.isRepelOnZ = repelOnZ;

        AssertNear(expected, line.CalculateDesiredDirection(rival));
    }

    /// <summary>
    /// Height is part of the push but not of the distance: the first row divides by 25, without the
    /// 4 that y would add.
    /// </summary>
    public static TheoryData<Vector3, Vector3> PointCases => new()
    {
        { new Vector3(3, 2, 4), new Vector3(0.12f, 0.08f, 0.16f) }, // (3, 2, 4) / (9 + 16)
        { new Vector3(0, 5, 0), new Vector3(0, 500, 0) },            // straight above: the horizontal floor of 0.01
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void A_point_pushes_away_from_itself_by_the_horizontal_distance(Vector3 rival, Vector3 expected)
    {
        using var rig = new RivalRig();
        var point = rig.AddZone<RepellentPoint>(Vector3.Zero, Vector3.One);

        AssertNear(expected, point.CalculateDesiredDirection(rival));
    }

    [Fact]
    public void A_rival_feels_the_zones_it_is_in_and_forgets_one_switched_off_while_inside()
    {
        using var rig = new RivalRig();
        var zone = rig.AddZone<RepellentPoint>(new Vector3(0, 1, 20), new Vector3(6, 3, 6));
        var rival = Still(rig, new Vector3(1, 0, 20));

        Assert.Same(zone, Assert.Single(rival.ActiveZones));
        // No step runs before the next assertion, so switching the zone off must itself drop it
        // from the list, without waiting for a physics exit.
        zone.SceneObject.SetActive(false);
        Assert.Empty(rival.ActiveZones);
    }

    [Fact]
    public void A_zone_tagged_trigger_without_a_zone_component_fails_its_assertion()
    {
        using var rig = new RivalRig();
        rig.AddBox("Bare Zone", new Vector3(0, 1, 20), new Vector3(6, 3, 6), trigger: true, tag: FlockingZoneKit.Tag);
        Still(rig, new Vector3(1, 0, 20));

        Assert.Contains(rig.Core.Texts, line => line.Contains("NPC got into trigger Bare Zone", StringComparison.Ordinal)
            && line.Contains("with tag " + FlockingZoneKit.Tag + " but it has not FlockingZone component!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_standing_zone_holds_a_rival_until_it_leaves()
    {
        using var rig = new RivalRig();
        rig.AddZone<RepellentPoint>(new Vector3(0, 1, 20), new Vector3(6, 3, 6)).isStandingZone = true;
        var rival = Still(rig, new Vector3(0, 0, 20));

        rival.CalculateDesiredDirection(addForwardFactor: true);
        Assert.False(rival.Runner.IsRunning);

        // The box spans z from 17 to 23, so 40 is well outside. Two steps let physics report the
        // exit before the next call sets the runner going.
        rival.Runner.Position = new Vector3(0, 0, 40);
        rig.Steps(2);
        rival.CalculateDesiredDirection(addForwardFactor: true);
        Assert.True(rival.Runner.IsRunning);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -30f)]
    public void An_inverse_zone_pulls_thirty_times_as_hard_only_while_inverse_zones_are_on(bool useInverseZones, float scale)
    {
        using var rig = new RivalRig();
        var zone = rig.AddZone<RepellentPoint>(new Vector3(0, 1, 20), new Vector3(6, 3, 6));
        zone.isInverseZone = true;
        var rival = Still(rig, new Vector3(2, 0, 20));
        rival.ShouldUseInverseZones = useInverseZones;

        var direction = rival.CalculateDesiredDirection(addForwardFactor: false);

        // The rival is 2 away, so the plain push is 2 / 4 = 0.5 on x, and -15 when inverted. The
        // zone's centre is 1 higher, which gives y = -1 / 4 x -30 = 7.5. That height shows in the
        // warning but is dropped from the direction.
        AssertNear(new Vector3(0.5f * scale, 0, 0), direction);
        Assert.Equal(useInverseZones, rig.Core.Texts.Any(line => line.Contains(FlockingController.InverseZoneWarning + "(-15.00, 7.50", StringComparison.Ordinal)));
    }

    /// <summary>A lone rival standing at the point, left to itself: the field's controller is off.</summary>
    private static FlockingController Still(RivalRig rig, Vector3 at)
    {
        var runner = rig.Spawn(at);
        rig.Npcs.Enabled = false;
        runner.Velocity = Vector3.Zero;
        runner.IsRunning = false;
        // A zero wanted direction and no neighbours leave the zones as the source of any push in
        // the result.
        runner.DesiredDirection = Vector3.Zero;
        rig.Steps(2);
        return runner.GetComponent<FlockingController>()!;
    }

    /// <summary>
    /// Small rounding grows near a line: 10.05f is off by about 0.0000002, and the capped push
    /// multiplies that by 200, to about 0.00004.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

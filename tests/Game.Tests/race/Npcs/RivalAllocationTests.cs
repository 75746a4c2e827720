using System.Numerics;
using Product;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Race.Npcs;

/// <summary>
/// A running field allocates nothing per frame once every rival has met what it will meet: the steering with its
/// neighbour queries and zone forces, the banding, the rank and the crown.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class RivalAllocationTests
{
    [Fact]
    public void A_spread_field_of_forty_steering_through_a_zone_allocates_nothing_in_steady_state()
    {
        using var rig = new RivalRig(raceEndZ: 1000, tune: npcs => npcs.runnersToUpdatePerFrame = 3);
        // One zone over the whole field, felt on every steering call; far behind, so it barely pushes.
        rig.AddZone<RepellentLine>(new Vector3(0, 1, -100), new Vector3(40, 3, 600)).isRepelOnZ = true;
        // Three apart across and four along: neighbours in reach, but no two bodies touching.
        for (var i = 0; i < 40; i++) rig.Spawn(new Vector3(-10.5f + i % 8 * 3f, 0, -10 + i / 8 * 4f));
        rig.AllSpawned();
        rig.Seconds(6);

        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                rig.Stage.PlayerZ += 0.1f;
                rig.Steps(1);
            }
        });

        Assert.All(rig.Npcs.NpcRunners, rival => Assert.Single(rival.ActiveZones));
        Assert.NotNull(rig.Npcs.FirstRunner);
        Assert.Equal(0, allocated);
    }
}

/*
 * Measures that three kinds of sorter give moving objects new sorting orders without allocating
 * memory. Climber builds one object per sorter, and the test warms them up, raises them frame by
 * frame inside the measured block, then checks that their orders really changed.
 */
using System.Numerics;
using Kelto.Gameplay;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation;

/// <summary>
/// Tests in one xUnit collection do not run alongside each other, which keeps their allocations
/// apart.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class SortingOrderAllocationTests : IDisposable
{
    private readonly CoreTestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Objects_climbing_every_frame_get_new_orders_without_allocating()
    {
        var climbers = new[] { Climber<SortingOrderYAutoSetter>(), Climber<SortingOrderController>(), Climber<SimpleYSorted>() };
        // Runs before the measurement so that first-time work is not counted.
        test.Frames(30);

        var allocated = Allocations.Of(() =>
        {
            for (var frame = 0; frame < 60; frame++)
            {
                foreach (var climber in climbers) climber.Position += new Vector3(0, 0.05f, 0);
                test.Frames(1);
            }
        });

        Assert.Equal(0, allocated);
        // The climb is 60 x 0.05 = 3 units, about 30 orders down from 5000. Staying below 4980
        // proves that the sorters worked while allocating nothing.
        Assert.All(climbers, climber => Assert.True(climber.SceneObject.GetComponent<MeshRenderer>()!.SortingOrder < 4980));
    }

    private Transform Climber<T>() where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name, test.World.Scenes.ActiveScene);
        obj.SetActive(false);
        var renderer = obj.AddComponent<MeshRenderer>();
        var sorter = obj.AddComponent<T>();
        if (sorter is SortingOrderSetter setter) setter.graphics = [renderer];
        // Gives 5000 - 10 x y, the scale that the shared limit of 4980 relies on.
        if (sorter is SortingOrderController controller) controller.sortingModel = new SortingOrderSettingsModel { positionToOrderFactor = new Vector2(0, -10), orderAtOrigin = 5000 };
        obj.SetActive(true);
        return obj.Transform;
    }
}

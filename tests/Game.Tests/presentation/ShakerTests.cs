/*
 * Checks that a Shaker moves its objects within bounds, takes its offset out again when switched
 * off, and leaves movement from elsewhere intact. The helper method Shaker puts the component on
 * one object and the shaken transform on another, so switching the shaker off leaves the shaken
 * object active and its position readable. Tests step frames and compare that position with where
 * the object would be without the shake.
 */
using System.Numerics;
using Kelto;
using Kelto.Cameras;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class ShakerTests : IDisposable
{
    private readonly CoreTestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void An_enabled_shaker_moves_its_object_within_its_amount_in_x_and_y_only()
    {
        var (shaker, shaken) = Shaker(new Vector3(2, 3, 4), amount: 0.6f);
        var seen = new HashSet<Vector3>();

        for (var frame = 0; frame < 120; frame++)
        {
            test.Frames(1);
            var away = shaken.Position - new Vector3(2, 3, 4);
            // The amount is the full width of the movement: 0.6 gives 0.3 to either side.
            Assert.InRange(away.X, -0.3f, 0.3f);
            Assert.InRange(away.Y, -0.3f, 0.3f);
            Assert.Equal(0f, away.Z);
            seen.Add(away);
        }

        // More than 100 different offsets in 120 frames rules out a shake that holds one offset
        // for several frames.
        Assert.True(seen.Count > 100, "the offset changes from frame to frame");
        Assert.Equal(shaker.offset, shaken.Position - new Vector3(2, 3, 4), Near.Default);
    }

    [Fact]
    public void Switched_off_and_on_again_the_shake_starts_from_nothing_and_leaves_no_drift()
    {
        var (shaker, shaken) = Shaker(new Vector3(1, 1, 1), amount: 2f);

        for (var round = 0; round < 5; round++)
        {
            test.Frames(17);
            shaker.Enabled = false;
            // No frame runs after switching off, so the offset must be taken out at once. Over
            // five rounds, a remainder left by each would add up.
            Assert.Equal(new Vector3(1, 1, 1), shaken.Position, Near.Default);
            shaker.Enabled = true;
            Assert.Equal(Vector3.Zero, shaker.offset);
        }
    }

    [Fact]
    public void The_shake_follows_an_object_that_something_else_moves_and_runs_while_time_stands_still()
    {
        var (shaker, shaken) = Shaker(Vector3.Zero, amount: 1f, factor: new Vector2(1, 0.5f));
        shaken.SceneObject.AddComponent<Walker>();
        // At half speed, 60 frames of 1/60 s make 0.5 scaled seconds, so the walker covers 0.5
        // units.
        test.World.Time.TimeScale = 0.5f;
        test.Frames(60);
        test.World.Time.TimeScale = 0;
        var still = shaken.Position;
        // With a time scale of 0 the walker adds nothing, so a change of position in these frames
        // can only come from the shake.
        test.Frames(5);
        Assert.NotEqual(still, shaken.Position);

        shaker.Enabled = false;

        // The walker moved it 1 unit a scaled second for half a second; the shake is gone on both axes.
        Assert.Equal(new Vector3(0.5f, 0, 0), shaken.Position, Near.Default);
    }

    [Fact]
    public void A_hit_shakes_the_camera_for_a_moment_and_leaves_it_at_rest()
    {
        var (shaker, camera) = Shaker(new Vector3(0, 5, -8), amount: 0.4f);
        var shake = new SceneObject("Camera Shake", test.World.Scenes.ActiveScene);
        // The shaker hangs below the object that carries EnableForDuration, so switching that
        // parent on and off starts and ends the shake.
        shaker.SceneObject.Transform.SetParent(shake.Transform);
        shake.SetActive(false);
        shake.AddComponent<EnableForDuration>().duration = 0.5f;

        shake.SetActive(true);
        // 12 frames are 0.2 s, inside the 0.5 s duration; the 20 that follow bring it to about
        // 0.53 s, just past the end.
        test.Frames(12);
        Assert.NotEqual(new Vector3(0, 5, -8), camera.Position);
        test.Frames(20);

        Assert.False(shake.ActiveSelf);
        Assert.Equal(new Vector3(0, 5, -8), camera.Position, Near.Default);
    }

    [Fact]
    public void Without_listed_objects_it_shakes_its_own()
    {
        var obj = new SceneObject("Self", test.World.Scenes.ActiveScene);
        var shaker = obj.AddComponent<Shaker>();

        test.Frames(3);

        // The shaker itself fills the empty list, with its own transform at full strength on both
        // axes.
        var own = Assert.Single(shaker.shakedObjects);
        Assert.Same(obj.Transform, own.transform);
        Assert.Equal(Vector2.One, own.shakeFactor);
        Assert.NotEqual(Vector3.Zero, obj.Transform.Position);
    }

    private (Shaker Shaker, Transform Shaken) Shaker(Vector3 at, float amount, Vector2? factor = null)
    {
        var shaken = new SceneObject("Shaken", test.World.Scenes.ActiveScene).Transform;
        shaken.Position = at;
        var holder = new SceneObject("Shaker", test.World.Scenes.ActiveScene);
        holder.SetActive(false);
        var shaker = holder.AddComponent<Shaker>();
        shaker.shakeAmount = amount;
        shaker.jitter = 3;
        shaker.shakedObjects = [new Shaker.ShakedObject { transform = shaken, shakeFactor = factor ?? Vector2.One }];
        holder.SetActive(true);
        return (shaker, shaken);
    }

    private sealed class Walker : Component
    {
        /// <summary>
        /// Adds to the position instead of setting it, so the shaker's offset stays in it.
        /// DeltaTime is scaled, which stops the walker when the time scale is 0.
        /// </summary>
        protected override void OnUpdate() => Transform.Position += new Vector3(World.Time.DeltaTime, 0, 0);
    }
}

using System.Numerics;
using Kelto.Cameras;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Content;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The race's view in the whole game: fitted to the window's shape, and shaken when the player is knocked down.</summary>
public sealed class RaceViewTests
{
    [Theory]
    [InlineData(540, 960, 1f)]       // the portrait design itself
    [InlineData(1280, 720, 1f)]      // landscape: the design's height, more to the sides
    [InlineData(400, 960, 1.35f)]    // a narrower window sees the whole design width: 0.5625 / (400 / 960)
    public void The_race_view_keeps_the_portrait_design_in_view_whatever_the_windows_shape(int width, int height, float viewScale)
    {
        using var game = new RaceGame();
        var camera = game.World.MainCamera!;

        game.World.Screen.Width = width;
        game.World.Screen.Height = height;
        game.Frames(2);

        Assert.Equal(viewScale, camera.ViewScale, 3);
        Assert.NotNull(camera.GetComponent<CameraResize>());
    }

    [Fact]
    public void A_knock_down_hiding_the_players_rig_shakes_the_race_view_for_a_moment_and_leaves_it_following_again()
    {
        using var game = new RaceGame();
        Assert.True(game.StartStage());
        game.Frames(30);
        var lens = game.World.FindFirst<CameraBrain>()!.ActiveVirtualCamera!.Transform;
        Assert.Equal(FollowView.LensName, lens.SceneObject.Name);
        var rig = game.Runner.runnerGeo!.SceneObject;

        rig.SetActive(false); // as a knock-down hides it while the ragdoll tumbles
        var offsets = new List<Vector3>();
        for (var frame = 0; frame < 20; frame++)
        {
            game.Frames(1);
            offsets.Add(lens.LocalPosition);
        }
        rig.SetActive(true);
        game.Frames(20);

        Assert.Contains(offsets, offset => offset.Length() > 0.05f);
        // Never beyond half a unit on each of the view's two axes (the lens's own are tilted with its rig).
        Assert.All(offsets, offset => Assert.True(offset.Length() <= 0.71f, $"a shake of {offset}"));
        Assert.Equal(Vector3.Zero, lens.LocalPosition, Near.Default);
        Assert.False(game.World.FindAll<Shaker>(includeInactive: true).Single().IsActiveAndEnabled);
    }
}

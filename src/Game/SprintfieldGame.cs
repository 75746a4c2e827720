using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services;

namespace Sprintfield.Game;

/// <summary>What a host needs to run the game: its scenes, its first scene and the autoplay script.</summary>
public static class SprintfieldGame
{
    public static string FirstScene => LoadingScene.Name;

    /// <summary>Registers the scenes, the loading scene first; both share one start-up model.</summary>
    public static void Install(World world)
    {
        var standIns = new StandIns(Sdks.Install(world));
        var model = GameSetup.CreateModel(standIns);
        GameScreens.Register(world);
        world.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, model));
        world.Scenes.Register(MainScene.Name, scene => MainScene.Build(scene, model));
    }

    /// <summary>Scripted input that plays the game unattended: for now, a tap in the middle every two seconds.</summary>
    public static IInputSource CreateAutoplay(World world)
    {
        var script = new ScriptedInput();
        var centre = new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f);
        for (var frame = 60L; frame < 60L * 60 * 10; frame += 120) script.Tap(frame, centre);
        return script;
    }
}

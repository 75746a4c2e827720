using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services;

namespace Sprintfield.Game;

/// <summary>What a host needs to run the game: its scenes, its first scene and the autoplay script.</summary>
public static class SprintfieldGame
{
    public static string FirstScene => LoadingScene.Name;

    /// <summary>Loads the log filter and registers the scenes, the loading scene first; both share one start-up model.</summary>
    /// <param name="developerTools">Places the developers' cheats; without it nothing of them exists.</param>
    public static void Install(World world, bool developerTools = false)
    {
        GameSetup.CreateLogFilter().OnEnable();
        var standIns = new StandIns(Sdks.Install(world));
        HapticFeedback.Install(world, standIns.Sdks.Haptics);
        var model = GameSetup.CreateModel(standIns);
        if (developerTools) DeveloperCheats.Place(world, standIns.Ads, model.StateManager!);
        GameScreens.Register(world);
        var race = new RaceAssets(world, model, standIns);
        world.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, model));
        world.Scenes.Register(MainScene.Name, scene => MainScene.Build(scene, race));
        world.Scenes.Register(TestScene.Name, TestScene.Build);
        world.Scenes.Register(ErrorScene.Name, scene => ErrorScene.Build(scene, model));
    }

    /// <summary>The scenes a host may start from instead of <see cref="FirstScene"/>, to look at one on its own.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [LoadingScene.Name, MainScene.Name, TestScene.Name, ErrorScene.Name];

    /// <summary>The names of the game's menus and popups.</summary>
    public static IReadOnlyList<string> ScreenNames => GameScreens.Names;

    /// <summary>Opens the named screen once the main scene's first screen is up: a popup over it, a menu in its place.</summary>
    /// <param name="shown">Runs once that screen has finished showing, in the frame that first draws it whole.</param>
    public static void OpenScreenAtStart(World world, string name, Action? shown = null) => ScreenPreview.OpenAfterFirstScreen(world, name, shown);

    /// <summary>Input that plays the race unattended: it starts each stage, steers over the gap and presses continue.</summary>
    public static IInputSource CreateAutoplay(World world) => new RaceAutoplay(world);
}

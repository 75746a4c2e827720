using Kelto;
using Kelto.Collections;
using Kelto.UI;
using Kelto.UI.Messages;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Content;

/// <summary>Every scene and screen of the game is built with the fields its components, models and controllers need.</summary>
public sealed class WiringTests
{
    public static TheoryData<string> Scenes => [.. SprintfieldGame.SceneNames];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_started_on_its_own_and_every_screen_template_have_their_required_fields_set(string scene)
    {
        using var game = new HeadlessGame();
        game.World.Scenes.LoadScene(scene);
        game.Frames(60);
        foreach (var name in GameScreens.Names) GameScreens.Get(game.World, name);

        Assert.Empty(WiringAudit.UnsetRequiredFields(game.World));
        Assert.Empty(UnsetAtCreation(game));
    }

    [Fact]
    public void The_game_from_its_loading_screen_through_a_stage_and_every_screen_creates_everything_wired()
    {
        using var game = new HeadlessGame();
        game.World.Scenes.LoadScene(SprintfieldGame.FirstScene);
        Assert.True(game.RunUntil(() => game.World.FindFirst<UIStackModel>()?.CurrentMenu?.Name == GameScreens.BeforeGameMenu, 600));

        GlobalMessagesHub.Instance.Dispatch(RequestStartStageMessage.Instance);
        var stage = (StageModel)game.World.FindFirst<StageController>()!.model!;
        Assert.True(game.RunUntil(() => game.World.FindAll<FlockingController>().Count == stage.NpcCountInStage, 900), "every rival of the stage is spawned");
        ShowEveryScreen(game);

        Assert.Empty(WiringAudit.UnsetRequiredFields(game.World));
        Assert.Empty(UnsetAtCreation(game));
    }

    public enum Forgotten
    {
        SceneComponent,
        ViewOfAScreen,
        Model,
        Controller,
    }

    // The audit names a component after its root object; the check at creation names components and controllers, which
    // the game creates, and no model, which nothing creates.
    [Theory]
    [InlineData(Forgotten.SceneComponent, "Stage Controller", "Stage Controller (StageController) has required fields unset: npcsController", true)]
    [InlineData(Forgotten.ViewOfAScreen, "WinMenu", "WinMenu (WinResultView) has required fields unset: label", true)]
    [InlineData(Forgotten.Model, null, "Product.StageModel has required fields unset: runnerRankModel", false)]
    [InlineData(Forgotten.Controller, null, "RunnerRankController has required fields unset: model", true)]
    public void A_forgotten_field_is_named_by_the_audit_and_when_its_owner_is_created(Forgotten forgotten, string? root, string line, bool namedAtCreation)
    {
        using var game = new HeadlessGame();
        var main = game.World.Scenes.Find(MainScene.Name)!;
        game.World.Scenes.Register("Forgetful", scene =>
        {
            main.Build(scene);
            Forget(scene, forgotten);
        });

        game.World.Scenes.LoadScene("Forgetful");
        game.Frames(60);
        ShowEveryScreen(game);

        Assert.Contains(root is null ? line : root + ": " + line, WiringAudit.UnsetRequiredFields(game.World));
        Assert.Equal(namedAtCreation, UnsetAtCreation(game).Any(text => text.EndsWith(line, StringComparison.Ordinal)));
    }

    // Before anything of the scene is created, as a builder that left the field out would.
    private static void Forget(Scene scene, Forgotten forgotten)
    {
        var flow = Find<StageController>(scene);
        switch (forgotten)
        {
            case Forgotten.SceneComponent:
                flow.npcsController = null;
                break;
            case Forgotten.ViewOfAScreen:
                GameScreens.Get(scene.World, GameScreens.WinMenu).GetComponent<WinResultView>()!.label = null;
                break;
            case Forgotten.Model:
                ((StageModel)flow.model!).runnerRankModel = null;
                break;
            case Forgotten.Controller:
                Find<GameController>(scene).model!.ScriptableControllers.OfType<RunnerRankController>().Single().model = null;
                break;
        }
    }

    private static T Find<T>(Scene scene) where T : class =>
        scene.RootObjects.Select(root => root.GetComponentInChildren<T>(includeInactive: true)).First(found => found is not null)!;

    // Each in turn through the canvas, the text popups with a text, and each given time to come up.
    private static void ShowEveryScreen(HeadlessGame game)
    {
        foreach (var name in GameScreens.Names)
        {
            var parameters = new ParametersModel();
            parameters.SetValue(TextPopupMessageBase.TextParamKey, "A line of text");
            GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(game.World, name), parameters));
            game.Frames(40);
        }
    }

    // The lines of the checks at creation: one per component or controller made with a required field unset.
    private static IEnumerable<string> UnsetAtCreation(HeadlessGame game) =>
        game.Lines.Where(line => line.Type == LogType.Error && line.Text.Contains("has required fields unset", StringComparison.Ordinal)).Select(line => line.Text);
}

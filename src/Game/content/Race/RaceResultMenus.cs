using System.Numerics;
using Kelto.UI;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The race's outcome on its menus: on the win menu the coins paid, the line for a place on or off the leaderboard
/// and the trophy's animation; on the in-game menu the finishers count, which turns red as the board fills up.
/// </summary>
public static class RaceResultMenus
{
    public const string WonTrophyParameter = "WonTrophy";

    // From the seventh finisher on, the last places of the board are going.
    private const int FinishersBeforeWarning = 7;
    private const float CupSwing = 8f;

    public static void Fill(World world, RunnerRankModel ranks, StageModel stage)
    {
        var win = GameScreens.Get(world, GameScreens.WinMenu);
        var result = win.SceneObject.GetComponent<WinResultView>()!;
        result.stageModel = stage;
        result.coinsLabel = Find<Label>(win, "Coins");
        Outcome(win, "Win Line", ranks, DrawIfFinishedRace.RankState.Win);
        Outcome(win, "Lose Line", ranks, DrawIfFinishedRace.RankState.Lose);
        var view = win.SceneObject.AddComponent<WinMenuView>();
        view.animator = Trophy(win);
        view.wonThropyBool = new(WonTrophyParameter);
        view.runnerRankModel = ranks;

        var inGame = GameScreens.Get(world, GameScreens.InGameMenu);
        var colors = inGame.SceneObject.AddComponent<RunnersFinishedColorModel>();
        colors.runnerRankModel = ranks;
        colors.xRunnerFinished = FinishersBeforeWarning;
        colors.lessThanXFinishedColor = Color.White;
        colors.xFinishedColor = UiKit.Berry;
        var count = inGame.SceneObject.AddComponent<FinishersCountView>();
        count.runnerRankModel = ranks;
        count.colorModel = colors;
        count.label = Find<Label>(inGame, "Finishers Value");
    }

    private static void Outcome(MenuController menu, string name, RunnerRankModel ranks, DrawIfFinishedRace.RankState state)
    {
        var condition = Find<UIController>(menu, name).SceneObject.AddComponent<DrawIfFinishedRace>();
        condition.runnerRankModel = ranks;
        condition.rankState = state;
    }

    private static Animator Trophy(MenuController menu)
    {
        var cup = Find<CanvasGroup>(menu, "Cup");
        cup.Alpha = 0;
        var trophy = cup.Transform.Parent!.SceneObject;
        trophy.AddComponent<TrophyDisplay>().cup = cup;
        var animator = trophy.AddComponent<Animator>();
        animator.Controller = TrophyController();
        return animator;
    }

    // Hidden until the bool says the place won it; a won cup swings.
    private static AnimatorController TrophyController()
    {
        var controller = new AnimatorController("Trophy");
        controller.AddParameter(WonTrophyParameter, AnimatorParameterType.Bool);
        var layer = controller.AddLayer("Base Layer");
        var hidden = layer.AddState("NoTrophy", new AnimationClip("NoTrophy", 1f, loop: true).AddEvent(new AnimationEvent(0.01f, TrophyDisplay.ShowEvent, 0)));
        var swing = new AnimationClip("Won", 1.6f, loop: true)
            .AnimateRotation("Cup",
                new RotationKey(0, Quaternion.Identity),
                new RotationKey(0.4f, Swing(CupSwing)),
                new RotationKey(1.2f, Swing(-CupSwing)),
                new RotationKey(1.6f, Quaternion.Identity))
            .AddEvent(new AnimationEvent(0.01f, TrophyDisplay.ShowEvent, 1));
        var won = layer.AddState("Won", swing);
        layer.DefaultState = hidden;
        hidden.AddTransition(won).When(AnimatorCondition.If(WonTrophyParameter));
        won.AddTransition(hidden).When(AnimatorCondition.IfNot(WonTrophyParameter));
        return controller;
    }

    private static Quaternion Swing(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    private static T Find<T>(MenuController menu, string name) where T : Component =>
        ComponentUtils.FindChildComponent<T>(menu.SceneObject, name, includeInactive: true)
        ?? throw new InvalidOperationException($"{menu.Name} has no {typeof(T).Name} named '{name}'.");
}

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
    // The count starts as the menu has half come in and ends 0.7 s later.
    private const float CoinsCountDelay = 0.2f;

    public static void Fill(World world, RunnerRankModel ranks, StageModel stage)
    {
        var win = GameScreens.Get(world, GameScreens.WinMenu);
        CoinsCount(win, stage);
        Outcome(win, "Win Line", ranks, DrawIfFinishedRace.RankState.Win);
        Outcome(win, "Lose Line", ranks, DrawIfFinishedRace.RankState.Lose);
        var view = win.SceneObject.AddComponent<WinMenuView>();
        view.animator = Trophy(win);
        view.wonThropyBool = new(WonTrophyParameter);
        view.runnerRankModel = ranks;

        var inGame = GameScreens.Get(world, GameScreens.InGameMenu);
        FinishersCount(ScreenTemplate.Find<UIController>(inGame, "Finishers Plate"), ScreenTemplate.Find<Label>(inGame, "Finishers Value"), ranks);
    }

    // Counts up to the coins the race paid as the menu comes in.
    private static void CoinsCount(MenuController win, StageModel stage)
    {
        var value = ScreenTemplate.Find<Label>(win, "Coins Value");
        var count = win.SceneObject.AddComponent<CountingNumberTextView>();
        count.text = value.SceneObject.AddComponent<TextComponent>();
        count.text.textMesh = value;
        count.intModel = stage;
        count.intIndex = (int)StageModel.IntValues.StageCoinsReward;
        count.delayToStart = CoinsCountDelay;
        count.concatenateString = true;
        count.valueToConcat = "+";
        count.concatToStart = true;
    }

    // "3/10", in the warning colour once the board's last places are going; written again as each finisher is ranked.
    private static void FinishersCount(UIController plate, Label value, RunnerRankModel ranks)
    {
        var obj = plate.SceneObject;
        plate.refreshMessages = [new RequestAddRunnerToLeaderboardMessagePredicate()];
        var text = obj.AddComponent<ConcatenatorStringModelComponent>();
        text.textParts =
        [
            new ConcatenatedItem { stringModel = ranks, index = (int)RunnerRankModel.RankStringValue.Finishers },
            new ConcatenatedItem { text = "/" },
            new ConcatenatedItem { stringModel = ranks, index = (int)RunnerRankModel.RankStringValue.LeaderboardLength },
        ];
        UiKit.Bind(obj, value, text, 0);
        var colors = obj.AddComponent<RunnersFinishedColorModel>();
        colors.runnerRankModel = ranks;
        colors.xRunnerFinished = FinishersBeforeWarning;
        colors.lessThanXFinishedColor = Color.White;
        colors.xFinishedColor = UiKit.Berry;
        var color = obj.AddComponent<ColorView>();
        color.graphic = value;
        color.colorModel = colors;
        color.colorIndex = (int)RunnersFinishedColorModel.ColorValues.RunnerFinishedColor;
    }

    private static void Outcome(MenuController menu, string name, RunnerRankModel ranks, DrawIfFinishedRace.RankState state)
    {
        var condition = ScreenTemplate.Find<UIController>(menu, name).SceneObject.AddComponent<DrawIfFinishedRace>();
        condition.runnerRankModel = ranks;
        condition.rankState = state;
    }

    private static Animator Trophy(MenuController menu)
    {
        var cup = ScreenTemplate.Find<CanvasGroup>(menu, "Cup");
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
}

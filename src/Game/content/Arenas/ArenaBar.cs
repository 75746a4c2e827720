using System.Numerics;
using Kelto;
using Kelto.Animation.Tween;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The current arena's progress: its name and the trophies won in it of its goal, on a bar that fills from where it
/// last stood. Before a race it is a plate with the arena's picture, the next arena's and the player's record; after a
/// race it is a row of the win menu's panel, whose bar fills with the trophy just won and says so when the arena is
/// complete.
/// </summary>
public static class ArenaBar
{
    public const string BarName = "Arena Bar";
    public const string CompleteName = "Arena Complete";

    // The bar starts once its screen has come in, and takes a moment, so the new trophy is seen arriving.
    private const float StartDelay = 0.45f;
    private const float FillSeconds = 0.8f;
    private const float BarHeight = 36;

    public enum Kind
    {
        BeforeGame,
        AfterRace,
    }

    public static void Place(MenuController menu, AllArenasModel arenas, Kind kind)
    {
        if (kind == Kind.BeforeGame) Plate(ScreenTemplate.Find<UIController>(menu, "Safe Area").SceneObject, arenas);
        else Row(ScreenTemplate.Find<UIController>(menu, "Panel").SceneObject, arenas);
    }

    private static void Plate(SceneObject area, AllArenasModel arenas)
    {
        var plate = UiKit.Box(BarName, area.Transform, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(940, 236));
        UiKit.Panel(plate, UiKit.Glass, UiKit.PanelRadius).RaycastTarget = false;
        ScreenTemplate.SlideIn(plate, ScreenEdge.Top);
        // The switch to a new arena comes after the menu has come in, with its popup: that popup closing shows the new arena.
        plate.GetComponent<UIController>()!.refreshMessages = [new RootUIHiddenMessagePredicate()];
        var node = OwnCauses(plate);
        Picture(node, plate, "Arena Picture", new Vector2(30, -24), new Vector2(210, 140), AllArenasModel.SpriteValues.CurrentArenaBigIcon, arenas);
        Text(node, plate, "Arena Name", new Vector2(270, -18), new Vector2(490, 72), 58, Color.White, arenas, AllArenasModel.StringValues.CurrentArenaName);
        Fill(node, plate, new Vector2(270, -96), 490, UiKit.Sun, new Color(1, 1, 1, 0.2f), arenas);
        Count(node, plate, new Vector2(270, -134), new Vector2(490, 44), UiKit.Sun, arenas);
        Picture(node, plate, "Next Arena Picture", new Vector2(790, -30), new Vector2(120, 80), AllArenasModel.SpriteValues.NextArenaIcon, arenas);
        UiKit.Text(Place(plate, "Next Caption", new Vector2(790, -114), new Vector2(120, 40)), "NEXT", 32, new Color(1, 1, 1, 0.7f));
        Record(node, plate, arenas);
    }

    private static void Row(SceneObject panel, AllArenasModel arenas)
    {
        var row = UiKit.Row(BarName, panel.Transform, 466, 110, 60);
        var node = OwnCauses(row);
        node.AddComponent<UIController>();
        Text(node, row, "Arena Name", Vector2.Zero, new Vector2(500, 56), 46, UiKit.Ink, arenas, AllArenasModel.StringValues.CurrentArenaName);
        Count(node, row, new Vector2(320, 0), new Vector2(500, 56), UiKit.InkSoft, arenas).Alignment = Alignment.MiddleRight;
        var bar = Fill(node, row, new Vector2(0, -66), 820, UiKit.Sun, UiKit.Mist, arenas);
        var full = node.AddComponent<AnimatedProgressBarCompleteActionsModifier>();
        full.messagesWhenFull = [new DelayedMessageGenerator { messageGenerator = new ArenaProgressBarAnimationCompletedMessageGenerator() }];

        // Shown only when the bar has filled the goal.
        var complete = Place(bar.SceneObject, CompleteName, Vector2.Zero, new Vector2(820, BarHeight));
        complete.AddComponent<CanvasGroup>();
        complete.AddComponent<DrawIfRefreshedByMessage>().showOnMessages = [new ArenaProgressBarAnimationCompletedMessagePredicate()];
        complete.AddComponent<UIController>();
        UiKit.Text(complete, "ARENA COMPLETE!", 30, UiKit.Ink);
    }

    // One node holds every view: it shows with its screen, and only its own screen's causes refresh it, so a popup
    // closing over it does not start its bar again.
    private static SceneObject OwnCauses(SceneObject node)
    {
        node.AddComponent<CanvasGroup>();
        node.AddComponent<MessagesHub>();
        node.AddComponent<OwnScreenMessagesFilter>().dropRefreshesWithoutCause = true;
        return node;
    }

    // From the trophies it last showed to the trophies now; once there, those are where it starts next time.
    private static FilledImageProgressBar Fill(SceneObject node, SceneObject parent, Vector2 at, float width, Color fill, Color track, AllArenasModel arenas)
    {
        var box = Place(parent, "Arena Progress", at, new Vector2(width, BarHeight));
        UiKit.Panel(box, track, BarHeight / 2).RaycastTarget = false;
        var image = UiKit.Panel(UiKit.Fill("Arena Progress Fill", box.Transform), fill, BarHeight / 2);
        image.RaycastTarget = false;
        image.Fill = FillMethod.Horizontal;
        var bar = box.AddComponent<FilledImageProgressBar>();
        bar.progressFill = image;
        var view = node.AddComponent<ArenaAnimatedProgressBarView>();
        view.allArenasModel = arenas;
        view.progressBar = bar;
        view.progressModel = arenas;
        view.fromProgressIndex = (int)AllArenasModel.ProgressValues.LastProgressToNextArena;
        view.toProgressIndex = (int)AllArenasModel.ProgressValues.ProgressToNextArena;
        view.animationStartDelay = StartDelay;
        view.animationDuration = FillSeconds;
        view.easeType = EaseType.SmoothStop;
        return bar;
    }

    // "3/10 trophies"
    private static Label Count(SceneObject node, SceneObject parent, Vector2 at, Vector2 size, Color color, AllArenasModel arenas)
    {
        var box = Place(parent, "Arena Trophies", at, size);
        var label = UiKit.Text(box, "", 38, color, Alignment.MiddleLeft);
        var joined = box.AddComponent<ConcatenatorStringModelComponent>();
        joined.textParts =
        [
            new ConcatenatedItem { stringModel = arenas, index = (int)AllArenasModel.StringValues.TrophiesCollectedInArena },
            new ConcatenatedItem { text = "/" },
            new ConcatenatedItem { stringModel = arenas, index = (int)AllArenasModel.StringValues.TrophiesToCompleteArena },
            new ConcatenatedItem { text = " trophies" },
        ];
        UiKit.Bind(node, label, joined, 0);
        return label;
    }

    // "12 trophies · top 3 in 75% · 4 wins"
    private static void Record(SceneObject node, SceneObject plate, AllArenasModel arenas)
    {
        var box = Place(plate, "Arena Record", new Vector2(30, -180), new Vector2(880, 44));
        var label = UiKit.Text(box, "", 32, new Color(1, 1, 1, 0.75f));
        var joined = box.AddComponent<ConcatenatorStringModelComponent>();
        joined.textParts =
        [
            new ConcatenatedItem { stringModel = arenas, index = (int)AllArenasModel.StringValues.TotalTrophies },
            new ConcatenatedItem { text = " trophies  \u00b7  top 3 in " },
            new ConcatenatedItem { stringModel = arenas, index = (int)AllArenasModel.StringValues.Top3WinRate },
            new ConcatenatedItem { text = "  \u00b7  wins: " },
            new ConcatenatedItem { stringModel = arenas, index = (int)AllArenasModel.StringValues.FirstPlaceVictories },
        ];
        UiKit.Bind(node, label, joined, 0);
    }

    private static void Picture(SceneObject node, SceneObject parent, string name, Vector2 at, Vector2 size, AllArenasModel.SpriteValues index, AllArenasModel arenas)
    {
        var box = Place(parent, name, at, size);
        var image = UiKit.Panel(box, Color.White, 0);
        image.RaycastTarget = false;
        UiKit.BindPicture(node, image, arenas, (int)index);
    }

    private static void Text(SceneObject node, SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize, Color color, AllArenasModel arenas, AllArenasModel.StringValues index)
    {
        var label = UiKit.Text(Place(parent, name, at, size), "", fontSize, color, Alignment.MiddleLeft);
        UiKit.Bind(node, label, arenas, (int)index);
    }

    // A box of fixed size whose top-left corner is at the offset from its parent's top-left corner.
    private static SceneObject Place(SceneObject parent, string name, Vector2 at, Vector2 size) =>
        UiKit.Box(name, parent.Transform, new Vector2(0, 1), at, size);
}

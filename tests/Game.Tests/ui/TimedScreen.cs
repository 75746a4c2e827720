using System.Numerics;
using Kelto;
using Kelto.Animation.Tween;
using Kelto.Collections;
using Kelto.Messages;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.UI;

/// <summary>
/// A menu that keeps moving for days of game time, so a benchmark's millions of frames all see it move: a bar
/// animating with a number counted alongside it (0 to 100 over the whole span, so its text holds), a timer bar
/// refreshed every frame, and the seconds left as "m:ss", refreshed every second. Shared by the allocation test and
/// the benchmark.
/// </summary>
internal static class TimedScreen
{
    public const string Name = "TimedScreen";

    /// <summary>
    /// The game's canvas in a scene of its own, under the game's log filter, with this screen shown over its first
    /// menu and settled: its first show is behind it. <paramref name="frames"/> runs that many frames.
    /// </summary>
    public static RootUIController ShowOnGameCanvas(World world, Action<int> frames)
    {
        GameSetup.CreateLogFilter().OnEnable();
        GameScreens.Register(world);
        ShopForScreens.Install(world);
        world.Resources.Register("UI/" + Name, Build);
        world.Scenes.Register("Screens", scene => GameCanvas.Build(scene));
        world.Scenes.LoadScene("Screens");
        GlobalMessagesHub.Instance.Dispatch(new SceneLoadedMessage("Screens"));
        frames(30);
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(world.Resources.Load<MenuController>("UI/" + Name), null));
        frames(150);
        return world.FindAll<RootUIController>().Single(r => r.Name == Name);
    }

    public static MenuController Build(World world)
    {
        var root = SceneObject.CreateUI(Name, world.Scenes.Templates);
        Stretch(root);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<RootUISortingController>();
        root.AddComponent<MessagesHub>();
        root.AddComponent<ParametersModelComponent>();
        var clock = root.AddComponent<Clock>();

        var count = Node(root, "Count", new Vector2(0, 1500));
        var counter = count.AddComponent<AnimatedProgressBarStringModelModifier>();
        counter.floatModel = clock;
        counter.fromValueIndex = 0;
        counter.toValueIndex = 1;
        var animated = count.AddComponent<AnimatedProgressBarView>();
        animated.progressBar = Bar(count);
        animated.progressModel = clock;
        animated.fromProgressIndex = 0;
        animated.toProgressIndex = 1;
        animated.animationDuration = Clock.Span;
        animated.easeType = EaseType.Smooth;
        animated.allowRefresh = false;
        count.AddComponent<MessagesHub>();
        var countText = Node(count, "Count Text", Vector2.Zero);
        Text(countText, counter);
        countText.AddComponent<OnUpdateUIRefresher>();
        Finish(countText);
        Finish(count);

        var timer = Node(root, "Timer", new Vector2(0, 1000));
        var left = timer.AddComponent<TimerProgressModel>();
        left.endTimestampModel = clock;
        left.durationTimeInSecondsModel = clock;
        var plain = timer.AddComponent<ProgressBarView>();
        plain.progressBar = Bar(timer);
        plain.progressModel = left;
        timer.AddComponent<OnUpdateUIRefresher>();
        Finish(timer);

        var timeText = Node(root, "Time Text", new Vector2(0, 600));
        var time = timeText.AddComponent<TimeStringModel>();
        time.timeInSecondsModel = clock;
        time.timeInSecondsIndex = Clock.SecondsLeft;
        time._formats = [new TimeFormat { resolution = TimeResolution.SecondsMinutes }];
        Text(timeText, time);
        timeText.AddComponent<TickingUIRefresher>();
        Finish(timeText);

        return root.AddComponent<MenuController>();
    }

    private static SceneObject Node(SceneObject parent, string name, Vector2 position)
    {
        var obj = SceneObject.CreateUI(name, parent.Transform);
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(600, 100);
        obj.AddComponent<CanvasGroup>();
        return obj;
    }

    private static void Finish(SceneObject node) => node.AddComponent<UIController>();

    private static FilledImageProgressBar Bar(SceneObject node)
    {
        var image = node.AddComponent<Image>();
        image.Fill = FillMethod.Horizontal;
        var bar = node.AddComponent<FilledImageProgressBar>();
        bar.progressFill = image;
        return bar;
    }

    private static void Text(SceneObject node, IStringModel model)
    {
        var label = node.AddComponent<Label>();
        var text = node.AddComponent<TextComponent>();
        text.textMesh = label;
        var view = node.AddComponent<TextView>();
        view.text = text;
        view.stringModel = model;
    }

    private static void Stretch(SceneObject obj)
    {
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>A timer of <see cref="Span"/> seconds from the screen's creation on scaled game time, and the ends of the bar and the count.</summary>
    internal sealed class Clock : Component, ITimeInSecondsModel, ITimestampModel, IProgressModel, IFloatModel
    {
        public const int Duration = 0;
        public const int SecondsLeft = 1;
        public const int Span = 1_000_000;

        private double end;

        protected override void OnCreate() => end = World.Time.Time + Span;

        public int GetTimeInSeconds(int index) => index == Duration ? Span : (int)Math.Ceiling(end - World.Time.Time);

        public HashSet<Type>? GetTimeValuesEnum() => null;

        public double GetTimestamp(int index) => end;

        public HashSet<Type>? GetTimestampValuesEnum() => null;

        public float GetProgress(int index) => index;

        public HashSet<Type>? GetProgressValuesEnum() => null;

        public float GetFloat(int index) => index * 100;

        public HashSet<Type>? GetFloatValuesEnum() => null;
    }
}

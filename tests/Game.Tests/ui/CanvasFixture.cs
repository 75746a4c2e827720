using System.Numerics;
using Kelto;
using Kelto.Collections;
using Kelto.Messages;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.UI;

/// <summary>
/// A fresh world with a canvas on a 540 x 960 screen (scale 0.5 over 1080 x 1920) and a small set of screens:
/// "Home" (the initial and root menu, with the shared "Bar" behind it), menus "A", "B" (also with "Bar" behind) and
/// "C", popups "P" (slides in and out), "Q" (hides the others), "R" (with "Bar" behind), "Exit" and "Info" (from the
/// resource folder). Every root UI is a full-screen image. The events the canvas announces are journaled as
/// "+Name" (shown), "-Name" (hidden), "~Name" (moving in) and "&lt;Name" (moving out).
/// </summary>
internal sealed class CanvasFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly Dictionary<string, RootUIController> templates = [];

    public CanvasFixture()
    {
        CoreStatics.Reset();
        CanvasSize.ResetForTests();
        MovingInUIViewBase.IsAnyUIMovingThisFrame = false;
        Test = new CoreTestWorld();
        World.InputSource = Input;
        GlobalMessagesHub.Instance.SubscribeGlobalSubscriber(new EventJournal(Events));

        var bar = Template<RootUIController>("Bar");
        Home = Menu("Home", behind: [bar]);
        Menu("A");
        Menu("B", behind: [bar]);
        Menu("C");
        var slide = Popup("P");
        slide.isMovingOut = true;
        var panel = SceneObject.CreateUI("Panel", slide.Transform);
        var rect = (RectTransform)panel.Transform;
        rect.SizeDelta = new Vector2(600, 400);
        panel.AddComponent<UIController>();
        panel.AddComponent<SlideInUIView>().moveInFrom = ScreenEdge.Bottom;
        panel.AddComponent<SlideOutUIView>().moveOutTo = ScreenEdge.Bottom;
        Popup("Q").hideOtherPopupsWhenShown = true;
        Popup("R", behind: [bar]);
        Popup("Exit");
        var info = Popup("Info");
        World.Resources.Register("UI/Info", _ => info);
        var error = Popup("Error");

        var canvas = SceneObject.CreateUI("Canvas", World.Scenes.ActiveScene);
        // Wired while inactive, so each component is created with its fields set.
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        canvas.AddComponent<CanvasGroup>();
        Model = canvas.AddComponent<UIStackModel>();
        Model.initialMenu = Home;
        Model.rootMenus = [Home];
        Model.informationPopup = info;
        Model.errorPopup = error;
        Model.exitPopup = (MenuController)templates["Exit"];
        Sorting = canvas.AddComponent<CanvasSortingController>();
        Controller = canvas.AddComponent<CanvasController>();
        canvas.AddComponent<UIStackController>();
        canvas.SetActive(true);
        CanvasObject = canvas;
    }

    public CoreTestWorld Test { get; }
    public World World => Test.World;
    public ManualInput Input { get; } = new();
    public List<string> Events { get; } = [];
    public MenuController Home { get; }
    public UIStackModel Model { get; }
    public CanvasSortingController Sorting { get; }
    public CanvasController Controller { get; }
    public SceneObject CanvasObject { get; }

    public MenuController this[string name] => (MenuController)templates[name];

    public RootUIController TemplateOf(string name) => templates[name];

    /// <summary>The instance the canvas made of the named screen, or null.</summary>
    public RootUIController? Instance(string name) =>
        CanvasObject.Transform.Children.Select(c => c.SceneObject.GetComponent<RootUIController>()).FirstOrDefault(r => r?.Name == name);

    /// <summary>The scene's start: the canvas shows its initial menu.</summary>
    public void Start() => GlobalMessagesHub.Instance.Dispatch(new SceneLoadedMessage("Main"));

    public void Show(string name, IParametersModel? parameters = null) =>
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(this[name], parameters));

    public void HidePopup(string name) => GlobalMessagesHub.Instance.Dispatch(new RequestHidePopupMessage(this[name]));

    public void PressBack()
    {
        Input.Back = true;
        Frames(1);
    }

    public void Frames(int count) => Test.Frames(count);

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>The current menu, the popup stack (bottom first), the history's length and latest entry, and the shown root UIs back to front.</summary>
    public string State
    {
        get
        {
            var shown = CanvasObject.Transform.Children
                .Select(c => c.SceneObject.GetComponent<RootUIController>())
                .OfType<RootUIController>()
                .Where(r => r.IsShown)
                .OrderBy(r => r.SortingController.SortingOrder)
                .Select(r => r.Name);
            var popups = Model.PopupsStack.Count == 0 ? "-" : string.Join(",", Model.PopupsStack.Select(p => p.Name));
            return $"menu {Model.CurrentMenu?.Name ?? "-"} | popups {popups} | history {Model.MenuBreadcrumbsCount}:{Model.GetLastBreadcrumb()?.Name ?? "-"} | shown {string.Join(",", shown)}";
        }
    }

    public void Dispose()
    {
        Test.Dispose();
        CoreStatics.Reset();
        CanvasSize.ResetForTests();
        MovingInUIViewBase.IsAnyUIMovingThisFrame = false;
    }

    private MenuController Menu(string name, RootUIController[]? behind = null)
    {
        var menu = Template<MenuController>(name);
        menu.sharedPrefabsBehind = behind ?? [];
        return menu;
    }

    private MenuController Popup(string name, RootUIController[]? behind = null)
    {
        var popup = Menu(name, behind);
        popup.isPopup = true;
        return popup;
    }

    /// <summary>A full-screen root UI template with everything the canvas expects on one.</summary>
    private T Template<T>(string name) where T : RootUIController, new()
    {
        var screen = ScreenTemplate.RootTemplate<T>(World, name);
        screen.SceneObject.AddComponent<Image>();
        templates.Add(name, screen);
        return screen;
    }

    internal sealed class ManualInput : IInputSource
    {
        public Vector2 Position;
        public bool Held;
        public bool Back;

        public void Poll(InputState input, GameTime time)
        {
            input.SetPointer(Position, Held);
            if (Back) input.PressBackKey();
            Back = false;
        }
    }

    private sealed class EventJournal(List<string> events) : IMessageHandler
    {
        public void OnMessage(object message)
        {
            switch (message)
            {
                case RootUIShownMessage shown: events.Add("+" + shown.RootUIPrefab!.Name); break;
                case RootUIHiddenMessage hidden: events.Add("-" + hidden.RootUIPrefab!.Name); break;
                case RootUIMovingInMessage moving: events.Add("~" + moving.RootUIPrefab!.Name); break;
                case RootUIMovingOutMessage moving: events.Add("<" + moving.RootUIPrefab!.Name); break;
            }
        }
    }
}

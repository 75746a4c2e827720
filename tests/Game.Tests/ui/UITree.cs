using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.UI;

/// <summary>
/// Hand-built UI trees in a fresh world. Each node's view writes what it is told into one journal as
/// "name.Show(message)", "name.Refresh(message)", "name.Hide" and "name.Init" (message: the class name or "-").
/// </summary>
internal sealed class UITree : IDisposable
{
    public UITree()
    {
        CoreStatics.Reset();
        Test = new CoreTestWorld();
    }

    public CoreTestWorld Test { get; }
    public List<string> Journal { get; } = [];

    /// <summary>
    /// A node under <paramref name="parent"/> (at the scene's root when null) with a recording view and the extra
    /// components, which its controller collects when it is created.
    /// </summary>
    public UIController Node(string name, UIController? parent = null, bool canvasGroup = true, params Action<SceneObject>[] extras)
    {
        var obj = parent is null ? SceneObject.CreateUI(name, Test.World.Scenes.ActiveScene) : SceneObject.CreateUI(name, parent.Transform);
        // Off while it is put together, as a copy of a template is: every component exists before any is created.
        obj.SetActive(false);
        if (canvasGroup) obj.AddComponent<CanvasGroup>();
        obj.AddComponent<MessagesHub>();
        obj.AddComponent<RecordingView>().journal = Journal;
        foreach (var extra in extras) extra(obj);
        var node = obj.AddComponent<UIController>();
        obj.SetActive(true);
        return node;
    }

    public static Action<SceneObject> Condition(bool answer) => obj => obj.AddComponent<FixedCondition>().answer = answer;

    public static Action<SceneObject> Types(Type[]? show = null, Type[]? refresh = null, Type[]? hide = null) => obj =>
    {
        var subscriber = obj.AddComponent<TypeSubscriber>();
        subscriber.show = show ?? [];
        subscriber.refresh = refresh ?? [];
        subscriber.hide = hide ?? [];
    };

    public static Action<SceneObject> Dropping(Type type) => obj => obj.AddComponent<DroppingFilter>().dropped = type;

    /// <summary>The one-time initialisation a new screen gets, then a show from above.</summary>
    public static void InitAndShow(UIController root)
    {
        root.OnMessage(UIOneTimeInitializationMessage.Instance);
        root.OnMessage(UIShowMessage.Empty);
    }

    public void Dispose()
    {
        Test.Dispose();
        CoreStatics.Reset();
    }

    internal sealed class RecordingView : UIViewEmptyBase
    {
        public List<string>? journal;

        public override void OneTimeInitialization() => journal!.Add(Name + ".Init");

        public override void Show(object? message) => journal!.Add($"{Name}.Show({Describe(message)})");

        public override void Refresh(object? message) => journal!.Add($"{Name}.Refresh({Describe(message)})");

        public override void Hide() => journal!.Add(Name + ".Hide");

        private static string Describe(object? message) => message?.GetType().Name ?? "-";
    }

    internal sealed class FixedCondition : Component, IShouldDraw
    {
        public bool answer = true;

        public bool ShouldDraw(object? message) => answer;
    }

    internal sealed class TypeSubscriber : Component, IShowUIMessagesSubscriber, IRefreshUIMessagesSubscriber, IHideUIMessagesSubscriber
    {
        public Type[] show = [];
        public Type[] refresh = [];
        public Type[] hide = [];

        public void SubscribeToShowMessages(UIController controller)
        {
            foreach (var type in show) controller.SubscribeToShowMessage(type);
        }

        public void SubscribeToRefreshMessages(UIController controller)
        {
            foreach (var type in refresh) controller.SubscribeToRefreshMessage(type);
        }

        public void SubscribeToHideMessages(UIController controller)
        {
            foreach (var type in hide) controller.SubscribeToHideMessage(type);
        }
    }

    internal sealed class DroppingFilter : Component, IMessagesFilter
    {
        public Type? dropped;

        public bool ShouldHandleMessage(object message) => message.GetType() != dropped;
    }
}

internal sealed class Ping;

internal sealed class Pong;

using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// Switches its listed objects on when one of the enable messages is dispatched and off on a disable message; a type in
/// both lists switches them on. Subscribed from creation to destruction, so it keeps listening while its own object is
/// off. A message reaching it after it was destroyed (within the dispatch that destroyed it) changes nothing.
/// </summary>
public class EnableGameObjectWithMessage : KeltoBehaviour, IMessageHandler
{
    public List<SceneObject?> gameObjectsToEnable = [];
    public List<IMessagePredicate?> enableMessages = [];
    public List<IMessagePredicate?> disableMessages = [];
    public bool startEnabled;

    public readonly List<Type> enableMessagesTypes = [];
    public readonly List<Type> disableMessagesTypes = [];

    protected override void OnCreate()
    {
        if (!startEnabled) EnableGOs(false);
        Subscribe(enableMessages, enableMessagesTypes, nameof(enableMessages));
        Subscribe(disableMessages, disableMessagesTypes, nameof(disableMessages));
    }

    protected override void OnDestroyed()
    {
        foreach (var type in enableMessagesTypes) GlobalMessagesHub.Instance.Unsubscribe(type, this);
        foreach (var type in disableMessagesTypes) GlobalMessagesHub.Instance.Unsubscribe(type, this);
        base.OnDestroyed();
    }

    public void OnMessage(object message)
    {
        if (message is null || IsDestroyed) return;
        var type = message.GetType();
        if (enableMessagesTypes.Contains(type)) OnEnableMessage();
        else if (disableMessagesTypes.Contains(type)) EnableGOs(false);
    }

    /// <summary>Sets every listed object to the given state; objects destroyed meanwhile are passed over.</summary>
    public void EnableGOs(bool active)
    {
        foreach (var obj in gameObjectsToEnable)
            if (obj is { IsDestroyed: false }) obj.SetActive(active);
    }

    protected virtual void OnEnableMessage() => EnableGOs(true);

    private void Subscribe(List<IMessagePredicate?> predicates, List<Type> types, string listName)
    {
        for (var i = 0; i < predicates.Count; i++)
        {
            var predicate = predicates[i] ?? throw new InvalidOperationException(
                $"{SceneObject.PathInHierarchy(5)} ({GetType().Name}): entry #{i} of {listName} names no message type");
            var type = predicate.GetMessageType();
            types.Add(type);
            GlobalMessagesHub.Instance.Subscribe(type, this);
        }
    }
}

namespace Kelto;

/// <summary>
/// Runs an action once every condition holds. <see cref="Run"/> tests the conditions in order; at the first that fails
/// it waits for that condition's recheck message and then runs again. It listens for at most one message type at a
/// time; its owner disposes of it when the action is no longer wanted, after which messages change nothing.
/// </summary>
public sealed class ConditionedAction(Action conditionCallback) : IMessageHandler, IDisposable
{
    private readonly List<MessageCondition> conditions = [];
    private Type? waitingFor;
    private bool disposed;

    public ConditionedAction Add(MessageCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    public void Run()
    {
        if (disposed) return;
        foreach (var condition in conditions)
        {
            if (condition.Condition()) continue;
            Wait(condition.RecheckConditionMessage);
            return;
        }
        Wait(null);
        conditionCallback();
    }

    public void OnMessage(object message)
    {
        if (disposed) return;
        GlobalMessagesHub.Instance.Unsubscribe(message.GetType(), this);
        if (waitingFor == message.GetType()) waitingFor = null;
        Run();
    }

    public void Dispose()
    {
        disposed = true;
        foreach (var condition in conditions) GlobalMessagesHub.Instance.Unsubscribe(condition.RecheckConditionMessage, this);
        waitingFor = null;
    }

    private void Wait(Type? type)
    {
        if (waitingFor == type) return;
        if (waitingFor is not null) GlobalMessagesHub.Instance.Unsubscribe(waitingFor, this);
        waitingFor = type;
        if (type is not null) GlobalMessagesHub.Instance.Subscribe(type, this);
    }
}

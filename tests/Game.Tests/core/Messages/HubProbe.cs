using Kelto;

namespace Sprintfield.Game.Tests.Core.Messages;

/// <summary>A subscriber that writes its name and the message's class into a shared journal, then runs its reaction.</summary>
internal sealed class HubProbe(string name, List<string> journal) : IMessageHandler
{
    public Action<object>? Reaction { get; set; }

    public void OnMessage(object message)
    {
        journal.Add(name + ":" + message.GetType().Name);
        Reaction?.Invoke(message);
    }

    public override string ToString() => name;
}

internal sealed class Ping;

internal sealed class Pong;

internal class BaseNotice;

internal sealed class DerivedNotice : BaseNotice;

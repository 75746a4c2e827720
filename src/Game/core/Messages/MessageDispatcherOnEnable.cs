using Sprintfield.Engine;

namespace Kelto;

/// <summary>Sends its listed messages on the global hub whenever its object is switched on, and others when switched off.</summary>
public sealed class MessageDispatcherOnEnable : Component
{
    public List<IMessageGenerator>? messagesToDispatchOnEnable;
    public List<IMessageGenerator>? messagesToDispatchOnDisable;

    protected override void OnEnable() => DispatchAll(messagesToDispatchOnEnable);

    protected override void OnDisable() => DispatchAll(messagesToDispatchOnDisable);

    private static void DispatchAll(List<IMessageGenerator>? generators)
    {
        if (generators is null) return;
        foreach (var generator in generators) GlobalMessagesHub.Instance.Dispatch(generator.New());
    }
}

using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.Vibration;

/// <summary>
/// The haptics service, for now a stand-in with no device: it takes the vibration requests off the hub, parses the
/// effect name and keeps each effect in order.
/// </summary>
public sealed class VibrationController : Component, IMessageHandler
{
    public List<VibrationType> Requested { get; } = [];

    public void OnMessage(object message)
    {
        if (message is not RequestPlayVibrationMessage request) return;
        var effect = EnumUtils.ParseEnum<VibrationType>(request.VibrationType);
        Requested.Add(effect);
        DebugLog.Log("Vibration stand-in asked: " + effect);
    }

    protected override void OnCreate() => GlobalMessagesHub.Instance.Subscribe<RequestPlayVibrationMessage>(this);

    protected override void OnDestroyed() => GlobalMessagesHub.Instance.Unsubscribe<RequestPlayVibrationMessage>(this);
}

using Sprintfield.Engine;

namespace Kelto.Vibration;

/// <summary>
/// The haptics: collects the effects asked for between two physics steps, keeps the most important one by the
/// model's priorities, and plays it at the next physics step, so at most one effect plays per step. Requests come off
/// the global hub: by effect name, the click request, the switch toggle and every message type in the model's table.
/// The switch is the saved record's <see cref="GameState.IsVibrationEnabled"/> (with no record loaded it reads off);
/// it is written here but never saved, so a change reaches the file with the next save made elsewhere.
/// </summary>
public class VibrationController : Component, IMessageHandler
{
    private static readonly Type[] Requests =
    [
        typeof(RequestPlayClickVibrationMessage), typeof(RequestPlayVibrationMessage), typeof(RequestStopVibrationsMessage),
        typeof(RequestToggleVibrationsMessage),
    ];

    // One pending effect for the whole process, whichever controller took the request.
    private static VibrationType nextEffect = VibrationType.None;

    [Required] public VibrationModel? model;
    /// <summary>The platform call that plays an effect.</summary>
    [Required] public IHapticsLibrary? haptics;

    /// <summary>The effect that the next physics step plays; <see cref="VibrationType.None"/> when nothing is pending.</summary>
    public static VibrationType NextEffect => nextEffect;

    private static bool IsVibrationEnabled => GameState.Instance?.IsVibrationEnabled == true;

    /// <summary>By the message's exact type, first match only: the four requests, then the model's table.</summary>
    public virtual void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RequestPlayClickVibrationMessage))
        {
            if (IsVibrationEnabled) Request(model!.ButtonClick);
        }
        else if (type == typeof(RequestPlayVibrationMessage))
        {
            var name = ((RequestPlayVibrationMessage)message).VibrationType;
            if (VibrationNames.TryParse(name, out var effect)) Request(effect);
            else DebugLog.LogWarning("Vibration request dropped: '" + name + "' is not the name of a vibration");
        }
        else if (type == typeof(RequestToggleVibrationsMessage))
        {
            if (GameState.Instance is not { } state) return;
            state.IsVibrationEnabled = !state.IsVibrationEnabled;
            GlobalMessagesHub.Instance.Dispatch(VibrationStateChangedMessage.Instance);
        }
        else if (type != typeof(RequestStopVibrationsMessage) && model!.MessageAndVibrationPairs.TryGetValue(type, out var effect))
        {
            Request(effect);
        }
    }

    protected override void OnCreate()
    {
        model!.Initialize();
        nextEffect = VibrationType.None;
        var hub = GlobalMessagesHub.Instance;
        foreach (var request in Requests) hub.Subscribe(request, this);
        foreach (var messageType in model.MessageAndVibrationPairs.Keys) hub.Subscribe(messageType, this);
    }

    protected override void OnDestroyed()
    {
        var hub = GlobalMessagesHub.Instance;
        foreach (var request in Requests) hub.Unsubscribe(request, this);
        foreach (var messageType in model!.MessageAndVibrationPairs.Keys) hub.Unsubscribe(messageType, this);
    }

    protected override void OnFixedStep()
    {
        if (nextEffect == VibrationType.None) return;
        if (nextEffect is >= VibrationType.Selection and <= VibrationType.SoftImpact) haptics!.Play((int)nextEffect);
        nextEffect = VibrationType.None;
    }

    // The pending effect gives way only to one at least as important; an unlisted pending effect to any.
    private void Request(VibrationType effect)
    {
        if (effect == VibrationType.None || !IsVibrationEnabled) return;
        var priorities = model!.VibrationPriorities;
        if (priorities.TryGetValue(nextEffect, out var pending) && (!priorities.TryGetValue(effect, out var priority) || priority < pending)) return;
        nextEffect = effect;
    }
}

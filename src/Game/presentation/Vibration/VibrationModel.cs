namespace Kelto.Vibration;

/// <summary>
/// The haptics' settings: the priority order of the effects, the click effect, the platform mapping and the table
/// of messages that each play an effect. The maps are filled from the edited lists by <see cref="Initialize"/>, which
/// the controller calls when it is created; a later entry for the same key replaces an earlier one.
/// </summary>
public sealed partial class VibrationModel : InitializableScriptableModel
{
    /// <summary>Later is more important; an effect listed twice counts at its last place, one not listed has no priority.</summary>
    public List<VibrationType> _vibrationPriorities = [];
    public List<VibrationMap> _vibrationMapping = [];
    public MessageAndVibrationPair[] _messageAndVibrationPairs = [];
    public IOSVibrationType defaultIOSVibration = IOSVibrationType.Selection;
    /// <summary>The effect of <see cref="RequestPlayClickVibrationMessage"/>.</summary>
    public VibrationType buttonClick = VibrationType.Selection;

    private readonly Dictionary<VibrationType, int> vibrationPriorities = [];
    private readonly Dictionary<VibrationType, IOSVibrationType> vibrationMapping = [];
    private readonly Dictionary<Type, VibrationType> messageAndVibrationPairs = [];

    public IOSVibrationType DefaultIOSVibration => defaultIOSVibration;
    public VibrationType ButtonClick => buttonClick;
    public IReadOnlyDictionary<VibrationType, int> VibrationPriorities => vibrationPriorities;
    public IReadOnlyDictionary<VibrationType, IOSVibrationType> VibrationMapping => vibrationMapping;
    public IReadOnlyDictionary<Type, VibrationType> MessageAndVibrationPairs => messageAndVibrationPairs;

    /// <summary>Refills the maps in place. A table entry whose effect is not a <see cref="VibrationType"/> name is left out, with an error.</summary>
    public override void Initialize()
    {
        base.Initialize();
        vibrationPriorities.Clear();
        for (var i = 0; i < _vibrationPriorities.Count; i++) vibrationPriorities[_vibrationPriorities[i]] = i;
        vibrationMapping.Clear();
        foreach (var map in _vibrationMapping) vibrationMapping[map.vibration] = map.iOSVibration;
        messageAndVibrationPairs.Clear();
        foreach (var pair in _messageAndVibrationPairs)
        {
            var messageType = pair.message?.GetMessageType();
            if (messageType is null)
            {
                DebugLog.LogError("Vibration table entry '" + pair.vibration + "' names no message; it is left out");
            }
            else if (!VibrationNames.TryParse(pair.vibration, out var effect))
            {
                DebugLog.LogError("Vibration table entry for " + messageType.Name + " names no vibration: '" + pair.vibration + "'; it is left out");
            }
            else
            {
                messageAndVibrationPairs[messageType] = effect;
            }
        }
    }
}

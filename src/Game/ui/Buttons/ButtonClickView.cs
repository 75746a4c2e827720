using Kelto.Audio;
using Kelto.Utils;
using Kelto.Vibration;

namespace Kelto.UI;

/// <summary>
/// A button's click: its sound (or the standard click), its vibration (or the standard one), then every message of
/// its generators, in order.
/// </summary>
public class ButtonClickView : SimpleButton
{
    private const int IdLength = 50;

    public bool playClickSound = true;
    public AudioEvent? clickSound;
    public bool clickVibration = true;
    public VibrationType vibration = VibrationType.None;
    public bool logClicks = true;
    /// <summary>Message generators; an entry that is not one sends nothing.</summary>
    public object?[] _clickedMessages = [];

    private IMessageGenerator?[] clickedMessages = [];
    private Dictionary<string, object>? _data;

    /// <summary>The button for click logs: "menu", the screen it is on, when it is on one; "id", its name, with its parent's when that fits in 50 characters.</summary>
    public Dictionary<string, object> Data => _data ??= Describe();

    protected override void OnCreate()
    {
        base.OnCreate();
        clickedMessages = ButtonEffects.AsGenerators(_clickedMessages, this, nameof(_clickedMessages));
    }

    protected override void OnClick()
    {
        if (playClickSound) ButtonEffects.PlaySoundOrClick(clickSound);
        if (clickVibration) ButtonEffects.VibrateOrClick(vibration);
        if (logClicks) _ = Data;
        ButtonEffects.DispatchAll(clickedMessages);
    }

    private Dictionary<string, object> Describe()
    {
        var data = new Dictionary<string, object>(StringComparer.Ordinal);
        if (GetComponentInParent<RootUIController>(includeInactive: true) is { } menu) data["menu"] = menu.Name;
        var name = SceneObject.Name;
        var parent = Transform.Parent?.SceneObject.Name;
        if (name.Length > IdLength) data["id"] = StringUtils.Clamp(name, IdLength);
        else if (parent is not null && parent.Length + 1 + name.Length <= IdLength) data["id"] = parent + "." + name;
        else data["id"] = name;
        return data;
    }
}

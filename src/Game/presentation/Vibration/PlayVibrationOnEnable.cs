using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.Vibration;

/// <summary>Asks for its effect each time it is enabled; an empty name or "None" asks for nothing.</summary>
public sealed class PlayVibrationOnEnable : Component
{
    /// <summary>A <see cref="VibrationType"/> name.</summary>
    public string vibration = "";

    protected override void OnEnable()
    {
        if (!EnumUtils.IsNullOrEmptyOrNone(vibration)) GlobalMessagesHub.Instance.Dispatch(new RequestPlayVibrationMessage(vibration));
    }
}

using Sprintfield.Engine;

namespace Kelto;

/// <summary>Lets animation events and buttons log and switch an object off, naming the object in each line.</summary>
public sealed class Disabler : Component
{
    protected override void OnEnable() => DebugLog.Log(LogTag.UI, Name + ": Enable");

    public void Disable()
    {
        DebugLog.Log(LogTag.UI, Name + ": Disable");
        SceneObject.SetActive(false);
    }

    public void Log() => DebugLog.Log(LogTag.UI, Name + ": Disabler Log");
}

using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>An object switched on (or off) after a delay of scaled game seconds.</summary>
[Serializable]
public sealed class DelayedGameObject
{
    public SceneObject? objectToEnable;
    public float delay;
    public bool shouldEnable;
}

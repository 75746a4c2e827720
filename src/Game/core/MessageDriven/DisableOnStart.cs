using Sprintfield.Engine;

namespace Kelto;

/// <summary>Switches its own object off on its first frame: an object kept on in the scene only for its creation.</summary>
public sealed class DisableOnStart : Component
{
    protected override void OnStart() => SceneObject.SetActive(false);
}

using Kelto.Utils;

namespace Kelto;

/// <summary>Each time it is switched on, switches its own object off again <see cref="duration"/> scaled seconds later.</summary>
public sealed class EnableForDuration : KeltoBehaviour
{
    public float duration;

    protected override void OnEnable() => CoroutineUtils.DelaySeconds(this, () => SceneObject.SetActive(false), duration);
}

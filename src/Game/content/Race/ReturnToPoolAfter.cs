using Kelto;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Hands a pooled effect back to its pool once it has played for <see cref="seconds"/>: an effect that only went quiet
/// would stay lent, and its pool would grow by one every time it is shown.
/// </summary>
public sealed class ReturnToPoolAfter : Component
{
    public float seconds = 1f;

    private float returnAt;

    protected override void OnEnable() => returnAt = World.Time.Time + seconds;

    protected override void OnUpdate()
    {
        if (World.Time.Time < returnAt) return;
        var pool = Transform.Parent?.SceneObject.GetComponent<GameObjectPool>();
        if (pool is not null) pool.ReturnItem(SceneObject, null);
        else SceneObject.SetActive(false);
    }
}

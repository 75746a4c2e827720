using System.Numerics;
using Sprintfield.Engine;

namespace Kelto.Animation;

/// <summary>A bone follower whose target is a scene object (this object itself while none is set).</summary>
public sealed class SkeletonIKMatcher : SkeletonIKUpdateBase
{
    public SceneObject? target;

    public SceneObject? Target { get => target; set => target = value; }

    public override Vector2 GetWorldPosition()
    {
        var position = (target ?? SceneObject).Transform.Position;
        return new Vector2(position.X, position.Y);
    }
}

using System.Numerics;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.Gameplay;

/// <summary>
/// Turns each of its objects about <see cref="aroundAxis"/> in the object's own space at <see cref="speed"/> degrees
/// a second, of scaled time with <see cref="useTimeScale"/> (it stops while the game is paused), else of real time.
/// <see cref="playInEditor"/> is the editor's preview switch and does nothing while the game runs.
/// </summary>
public sealed class Rotator : Component
{
    public float speed;
    public Transform?[] transforms = [];
    public Vector3 aroundAxis = Vector3.UnitZ;
    public bool useTimeScale;
    public bool playInEditor;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    public Transform?[] Transforms
    {
        get => transforms;
        set => transforms = value;
    }

    protected override void OnUpdate()
    {
        var time = World.Time;
        var degrees = speed * (useTimeScale ? time.DeltaTime : time.UnscaledDeltaTime);
        foreach (var turned in transforms) turned?.RotateInOwnSpace(aroundAxis, degrees);
    }
}

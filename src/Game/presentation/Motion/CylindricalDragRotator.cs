using System.Numerics;
using Kelto.Gameplay.UI;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.Gameplay;

/// <summary>
/// Spins its object about an in-screen axis across the drags, with inertia: each drag sets the speed (up to
/// <see cref="maxVelocity"/>) and swings the axis towards its own by <see cref="axisSensitivity"/>. With
/// <see cref="damp"/> below 1 the spin slows; at the default of 1 it never does.
/// </summary>
public sealed class CylindricalDragRotator : Component
{
    public float damp = 1f;
    public float axisSensitivity = 0.5f;
    public float deltaToVelocity = 20f;
    public float minVelocity = 1f;
    public float maxVelocity = 10f;
    public bool flipX;
    public bool flipY;

    private GameInputCapture? inputCapture;
    private float deltaNormalizationFactor;
    private Vector3 rotationAxis;
    private float velocity;
    private Action<TouchEvent>? onDrag;

    public float Velocity => velocity;

    protected override void OnCreate()
    {
        inputCapture = TouchTurning.FindCapture(World);
        deltaNormalizationFactor = World.Screen.Width > 0 ? 1f / World.Screen.Width : 0f;
        onDrag = OnDrag;
        if (inputCapture is null) TouchTurning.WarnWithoutInput(this);
        else inputCapture.OnTouchDragEvent += onDrag;
    }

    protected override void OnDestroyed()
    {
        if (inputCapture is not null) inputCapture.OnTouchDragEvent -= onDrag;
    }

    protected override void OnUpdate()
    {
        if (MathF.Abs(velocity) < minVelocity) return;
        var step = World.Time.DeltaTime;
        Transform.RotateInWorld(rotationAxis, velocity * step);
        velocity = Math.Clamp(float.Lerp(velocity, velocity * damp, Math.Clamp(step, 0f, 1f)), 0f, maxVelocity);
    }

    private void OnDrag(TouchEvent touch)
    {
        var v = touch.Delta * deltaNormalizationFactor;
        if (flipX) v.X = -v.X;
        if (flipY) v.Y = -v.Y;
        rotationAxis = Vector3.Lerp(rotationAxis, new Vector3(-v.Y, v.X, 0), axisSensitivity);
        velocity = MathF.Min(v.Length() * deltaToVelocity, maxVelocity);
    }
}

using System.Numerics;
using Kelto.Animation.Tween;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.Effects;

/// <summary>
/// Scrolls the main texture of its renderer's shared material (so every object using it scrolls together): the offset
/// moves by <see cref="offsetSpeed"/> texture widths a scaled second, wrapping within [0, 1), and is eased on the way
/// to the material. Destroyed, it puts the material's offset back to <see cref="initialOffset"/>.
/// </summary>
public sealed class AnimatedMaterialByOffset : Component
{
    [Required] public MeshRenderer? rendererComponent;
    public Vector2 initialOffset;
    public Vector2 offsetSpeed;
    public EaseType easeType;

    private Material? material;
    private Vector2 offset;
    private Func<float, float> ease = EaseUtils.Linear;

    public Vector2 Offset => offset;

    protected override void OnCreate()
    {
        material = rendererComponent?.SharedMaterial;
        offset = initialOffset;
        ease = EaseUtils.GetEaseFunction(easeType);
        if (material is null) DebugLog.LogWarning($"{SceneObject.Name} (AnimatedMaterialByOffset) has no material to scroll");
    }

    protected override void OnUpdate()
    {
        if (material is null) return;
        offset = Wrap(offset + offsetSpeed * World.Time.DeltaTime);
        material.SetTextureOffset(Material.MainTextureName, new Vector2(ease(offset.X), ease(offset.Y)));
    }

    protected override void OnDestroyed() => material?.SetTextureOffset(Material.MainTextureName, initialOffset);

    private static Vector2 Wrap(Vector2 value) => new(Wrap(value.X), Wrap(value.Y));

    // The non-negative remainder, and never 1 itself (a tiny negative value would round up to it).
    private static float Wrap(float value)
    {
        var wrapped = value - MathF.Floor(value);
        return wrapped < 1f ? wrapped : 0f;
    }
}

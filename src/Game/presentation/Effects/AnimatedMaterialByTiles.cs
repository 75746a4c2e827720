using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.Effects;

/// <summary>
/// Plays the main texture of its renderer's shared material as a flipbook of <see cref="uvAnimationTileX"/> by
/// <see cref="uvAnimationTileY"/> tiles, read row by row from the texture's top left, at <see cref="framesPerSecond"/>
/// of scaled time, over and over.
/// </summary>
public sealed class AnimatedMaterialByTiles : Component
{
    [Required] public MeshRenderer? rendererComponent;
    public int uvAnimationTileX = 4;
    public int uvAnimationTileY = 16;
    public float framesPerSecond = 30f;

    private Material? material;
    private int index = -1;

    public int Index => index;

    protected override void OnCreate()
    {
        material = rendererComponent?.SharedMaterial;
        if (material is null) DebugLog.LogWarning($"{SceneObject.Name} (AnimatedMaterialByTiles) has no material to animate");
        if (uvAnimationTileX < 1 || uvAnimationTileY < 1)
        {
            DebugLog.LogWarning($"{SceneObject.Name} (AnimatedMaterialByTiles) cannot cut its texture into {uvAnimationTileX} x {uvAnimationTileY} tiles");
            material = null;
        }
    }

    protected override void OnUpdate()
    {
        if (material is null) return;
        var frame = (long)MathF.Floor(World.Time.Time * framesPerSecond);
        var tiles = (long)uvAnimationTileX * uvAnimationTileY;
        var shown = (int)(((frame % tiles) + tiles) % tiles);
        if (shown == index) return;
        index = shown;
        var size = new Vector2(1f / uvAnimationTileX, 1f / uvAnimationTileY);
        material.SetTextureScale(Material.MainTextureName, size);
        material.SetTextureOffset(Material.MainTextureName, new Vector2(size.X * (index % uvAnimationTileX), 1f - size.Y - size.Y * (index / uvAnimationTileX)));
    }
}

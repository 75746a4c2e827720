using System.Runtime.CompilerServices;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Kelto.Animation;

/// <summary>
/// A sprite as an atlas region, so a skeleton can show it: only a sprite whose texture the game draws qualifies (a
/// picture read from a file has no pixels here). One page per texture, kept while the texture lives.
/// </summary>
internal static class SpriteRegions
{
    private static readonly ConditionalWeakTable<Texture, AtlasPage> Pages = new();

    public static AtlasRegion? Of(Sprite sprite, Shader shader)
    {
        if (!sprite.Texture.IsDrawn) return null;
        var page = Pages.GetValue(sprite.Texture, texture => new AtlasPage(texture, shader));
        var pixels = page.Pixels;
        var region = sprite.Region;
        var x = (int)MathF.Round(region.X * pixels.Width);
        var y = (int)MathF.Round((1 - region.YMax) * pixels.Height);
        var width = Math.Max((int)MathF.Round(region.Width * pixels.Width), 1);
        var height = Math.Max((int)MathF.Round(region.Height * pixels.Height), 1);
        return new AtlasRegion(sprite.Name, page, x, y, width, height);
    }

    /// <summary>A region attachment showing the sprite at its size in pixels, or null.</summary>
    public static RegionAttachment? Attachment(Sprite sprite, Shader shader)
    {
        if (Of(sprite, shader) is not { } region) return null;
        var attachment = new RegionAttachment(sprite.Name) { Width = region.Width, Height = region.Height };
        attachment.SetRegion(region);
        return attachment;
    }
}

using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.Utils;

public static class GraphicsUtils
{
    /// <summary>
    /// Colours the renderer's own material (a shared one is copied first, so the renderers sharing it keep their
    /// colour); a renderer without a material is left as it is.
    /// </summary>
    public static void SetColor(MeshRenderer renderer, Color color)
    {
        if (renderer.Material is { } material) material.Color = color;
    }
}

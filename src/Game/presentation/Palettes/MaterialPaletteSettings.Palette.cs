using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

public sealed partial class MaterialPaletteSettings
{
    /// <summary>A named look: one material's captured values per material, and the fog.</summary>
    [Serializable]
    public sealed class Palette
    {
        public string name = "";
        public MaterialSettings[] materialsSettings = [];
        public bool enableFog;
        public Color fogColor;
        public float fogDensity;
        /// <summary>Warmed up before the palette changes any material; may be absent.</summary>
        public ShaderVariantCollection? shaderVariants;

        public override string ToString() => name;
    }
}

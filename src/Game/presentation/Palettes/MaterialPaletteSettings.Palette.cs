using Sprintfield.Engine;

namespace Kelto.EditorGadgets;

public sealed partial class MaterialPaletteSettings
{
    /// <summary>A named look, so far only its fog.</summary>
    [Serializable]
    public sealed class Palette
    {
        public string name = "";
        public bool enableFog;
        public Color fogColor;
        public float fogDensity;

        public override string ToString() => name;
    }
}

namespace Kelto.EditorGadgets;

/// <summary>One physics layer chosen in the editor: its index, and the mask with only that layer.</summary>
[Serializable]
public sealed class SingleLayer
{
    public int layerIndex;

    public int LayerIndex => layerIndex;

    /// <summary>1 shifted left by the index (modulo 32, as a shift does).</summary>
    public int Mask => 1 << layerIndex;

    /// <summary>Layers 1 to 31 only; any other index leaves the one set.</summary>
    public void Set(int layerIndex)
    {
        if (layerIndex is > 0 and < 32) this.layerIndex = layerIndex;
    }
}

using Kelto;

namespace Product;

/// <summary>The rivals' difficulty, so far only the switch of the inverse flocking zones that the rivals read.</summary>
public sealed class DifficultyModel : ScriptableModel
{
    public bool shouldUseInverseZones;

    public bool ShouldUseInverseZones { get => shouldUseInverseZones; set => shouldUseInverseZones = value; }
}

using System.Numerics;

namespace Kelto.Gameplay;

/// <summary>How a world position becomes a drawing order: a factor per axis and the order at the origin.</summary>
public sealed class SortingOrderSettingsModel : ScriptableModel
{
    public Vector2 positionToOrderFactor;
    public float orderAtOrigin;
}

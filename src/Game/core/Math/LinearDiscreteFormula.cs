/*
 * Grows by slope per index step; index 0 returns valueAtIndex1 unchanged.
 */
namespace Kelto.Utils;

[Serializable]
public sealed class LinearDiscreteFormula
{
    public float valueAtIndex1;
    public float slope;

    public float GetValue(int index) => valueAtIndex1 + slope * index;
}

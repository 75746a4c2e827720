/*
 * Supplies a straight line in x; the inherited GetValue then applies the chosen rounding.
 */
namespace Kelto.Utils;

[Serializable]
public sealed class LinearFormula : Formula
{
    public float baseValue;
    public float slope;

    protected override float _GetValue(float x) => slope * x + baseValue;
}

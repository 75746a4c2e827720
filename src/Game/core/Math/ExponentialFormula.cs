namespace Kelto.Utils;

/// <summary>Quadratic growth from the base value.</summary>
[Serializable]
public sealed class ExponentialFormula : Formula
{
    public float baseValue;
    public float slope;

    protected override float _GetValue(float x) => slope * x * x + baseValue;
}

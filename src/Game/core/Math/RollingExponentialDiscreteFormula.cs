namespace Kelto.Utils;

/// <summary>Each step grows by the coefficient and by an exponent that itself compounds; index 1 gives the base.</summary>
[Serializable]
public sealed class RollingExponentialDiscreteFormula
{
    public float valueAtIndex1;
    public float exponent;
    public float coefficient;

    public float GetValue(int index) =>
        valueAtIndex1 * MathF.Pow(coefficient, index - 1) * MathF.Pow(exponent, index - 1 + index * (index - 1) / 2f);
}

/*
 * Scales a power and shifts it: base 2, exponent 3 and modifier 1 give 19 at index 2.
 */
namespace Kelto.Utils;

[Serializable]
public sealed class ExponentialDiscreteFormula
{
    public float baseValue;
    public float exponent;
    public float modifier;

    public float GetValue(int index) => baseValue * MathF.Pow(exponent, index) + modifier;
}

/*
 * Evaluates a sigmoid plus a linear slope for Formula.
 */
namespace Kelto.Utils;

/// <summary>a / (b + c^(−x)) + d·x.</summary>
[Serializable]
public sealed class SigmoidFormula : Formula
{
    public float a;
    public float b;
    public float c;
    public float d;

    /// <summary>
    /// At x = 0 the power is 1, leaving a / (b + 1).
    /// </summary>
    protected override float _GetValue(float x) => a / (b + MathF.Pow(c, -x)) + d * x;
}

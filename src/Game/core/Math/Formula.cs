namespace Kelto.Utils;

/// <summary>An editor-set formula of x whose value can be rounded on the way out.</summary>
[Serializable]
public abstract class Formula
{
    public enum RoundingMethod
    {
        None = 0,
        Round = 1,
        RoundDown = 2,
        RoundUp = 3,
    }

    public RoundingMethod rounding;

    public float GetValue(float x)
    {
        var value = _GetValue(x);
        return rounding switch
        {
            RoundingMethod.RoundUp => MathF.Ceiling(value),
            RoundingMethod.RoundDown => MathF.Floor(value),
            RoundingMethod.Round => MathF.Round(value, MidpointRounding.ToEven),
            _ => value,
        };
    }

    protected abstract float _GetValue(float x);
}

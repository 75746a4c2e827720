using Sprintfield.Engine.Mathematics;

namespace Kelto.Utils;

/// <summary>A unit curve stretched to a width and a height.</summary>
[Serializable]
public sealed class ScaledCurve(AnimationCurve curve, float width, float height)
{
    public AnimationCurve curve = curve;
    public float width = width;
    public float height = height;

    public float Width { get => width; set => width = value; }
    public float Height { get => height; set => height = value; }

    public float Evaluate(float value) => curve.Evaluate(value / width) * height;
}

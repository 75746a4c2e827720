namespace Kelto.EditorGadgets;

/// <summary>Draws a range field as a two-handled slider between <see cref="Min"/> and <see cref="Max"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; set; } = min;
    public float Max { get; set; } = max;
}

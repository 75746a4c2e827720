/*
 * Stores layout settings for a toggle grid, fixed once an attribute is constructed; the drawing
 * happens elsewhere.
 */
namespace Kelto.EditorGadgets;

/// <summary>Draws a flags enumeration as a grid of toggles.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute
{
    /// <summary>
    /// Initializers run before constructor bodies, so 10 stands unless the two-argument constructor
    /// overwrites it.
    /// </summary>
    public readonly int valuesPerRow = 10;
    public readonly bool fixedWidth;

    public EnumFlagsAttribute() { }

    public EnumFlagsAttribute(bool fixedWidth) => this.fixedWidth = fixedWidth;

    public EnumFlagsAttribute(int valuesPerRow, bool fixedWidth)
    {
        this.valuesPerRow = valuesPerRow;
        this.fixedWidth = fixedWidth;
    }
}

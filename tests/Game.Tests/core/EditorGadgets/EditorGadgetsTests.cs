/*
 * Checks the rules that SingleLayer keeps when set and that the attributes keep when constructed:
 * which layers are accepted, how names are ordered and which types are refused.
 */
using Kelto.EditorGadgets;

namespace Sprintfield.Game.Tests.Core.EditorGadgets;

public sealed class EditorGadgetsTests
{
    /// <summary>
    /// Declared out of order and with a negative value on purpose: Enum.GetNames sorts by unsigned
    /// value and would put Below last, not first.
    /// </summary>
    private enum Sparse { B = 5, A = 0, Below = -3 }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(32, 4)]
    [InlineData(-1, 4)]
    [InlineData(31, 31)]
    [InlineData(1, 1)]
    public void A_single_layer_takes_layers_1_to_31_only(int asked, int kept)
    {
        var layer = new SingleLayer();
        // A valid layer goes in first, so a refused value shows up as 4 being kept, with mask 1 <<
        // 4 = 16.
        layer.Set(4);

        layer.Set(asked);

        Assert.Equal(kept, layer.LayerIndex);
        Assert.Equal(1 << kept, layer.Mask);
    }

    [Fact]
    public void An_enumeration_offers_its_names_in_value_order()
    {
        Assert.Equal(["Below", "A", "B"], new EnumBasedStringAttribute(typeof(Sparse)).stringValues);
    }

    [Fact]
    public void Marks_that_need_an_enumeration_or_interfaces_refuse_other_types_by_name()
    {
        var notEnum = Assert.Throws<ArgumentException>(() => new EnumBasedStringAttribute(typeof(string)));
        var notInterface = Assert.Throws<ArgumentException>(() => new ImplementsInterfaceAttribute(typeof(IDisposable), typeof(List<int>)));

        // Only the start is compared, because ArgumentException can append the parameter name to
        // its message.
        Assert.StartsWith("T must be an enumerated type", notEnum.Message, StringComparison.Ordinal);
        Assert.StartsWith("List`1 is not an interface", notInterface.Message, StringComparison.Ordinal);
    }
}

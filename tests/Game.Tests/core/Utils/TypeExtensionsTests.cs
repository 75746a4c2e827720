/*
 * Checks two reflection helpers: field lookup that also climbs to base types, and type lookup by
 * name. The nested pair of classes supplies a private base field and a public field hidden by a
 * derived one, the two cases where plain reflection and the helpers can differ.
 */
using Kelto.Utils;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class TypeExtensionsTests
{
    private class Base
    {
#pragma warning disable CS0649, CS0169 // read only by reflection
        public int shared;
        private int hidden;
#pragma warning restore CS0649, CS0169
    }

    private sealed class Derived : Base
    {
#pragma warning disable CS0649
        public new int shared;
        public int own;
#pragma warning restore CS0649
    }

    /// <summary>
    /// DeclaredOnly limits a query to one type at a time, so a field of Base can only be found by
    /// walking up the base types.
    /// </summary>
    private const System.Reflection.BindingFlags Everything =
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;

    [Fact]
    public void Fields_are_found_on_the_type_or_its_bases_most_derived_first()
    {
        Assert.Equal(typeof(Base), typeof(Derived).GetFieldIncludingBase("hidden", Everything)!.DeclaringType);
        Assert.Null(typeof(Derived).GetFieldIncludingBase("nothing", Everything));

        var fields = typeof(Derived).GetFieldsIncludingBase(Everything);
        // Base.shared is missing because a field of that name was already taken from Derived; the
        // next assertion confirms which of the two was kept.
        Assert.Equal(["shared", "own", "hidden"], fields.Select(f => f.Name));
        Assert.Equal(typeof(Derived), fields[0].DeclaringType);
    }

    /// <summary>
    /// The prefix itself must match in case: Kelto.utils.mathsUTILS is found, but
    /// kelto.utils.mathsutils is treated like a foreign name and needs the exact spelling.
    /// </summary>
    [Theory]
    [InlineData("Kelto.Utils.MathsUtils", true)]
    [InlineData("Kelto.utils.mathsUTILS", true)]
    [InlineData("kelto.utils.mathsutils", false)]
    [InlineData("System.String", true)]
    [InlineData("system.string", false)]
    [InlineData("Product.Missing", false)]
    public void Names_starting_with_the_framework_prefix_ignore_case_and_others_do_not(string name, bool found)
    {
        Assert.Equal(found, TypeExtensions.GetType(name) is not null);
    }
}

/*
 * Checks how a value field picks its answer: from its model at its index when it has one,
 * otherwise from its fixed value. The nested Values model computes each answer from the index, so
 * a result shows both which interface was read and which index was passed.
 */
using Kelto;

namespace Sprintfield.Game.Tests.Core.Bases;

public sealed class ValueFieldTests
{
    /// <summary>
    /// Both rows hold index 3 and fixed value 8. Without a model the answer is 8; with one it is 3
    /// * 10 = 30.
    /// </summary>
    public static TheoryData<FieldBase<int>, int> IntFields => new()
    {
        { new IntField { index = 3, staticValue = 8 }, 8 },
        { new IntField { index = 3, staticValue = 8, model = new Values() }, 30 },
    };

    [Theory]
    [MemberData(nameof(IntFields))]
    public void A_field_answers_its_models_value_at_its_index_whatever_its_fixed_value_else_the_fixed_value(FieldBase<int> field, int value)
    {
        Assert.Equal(value, field.Value);
    }

    [Fact]
    public void Each_kind_reads_its_own_interface_of_the_model()
    {
        var model = new Values();

        // Index 2 is even and so true, index 1 halves to 0.5, and index 4 gives "s4" in place of
        // the fixed text.
        Assert.True(new BoolField { index = 2, model = model }.Value);
        Assert.Equal(0.5f, new FloatField { index = 1, model = model }.Value);
        Assert.Equal("s4", new StringField { index = 4, staticValue = "fixed", model = model }.Value);
    }

    [Fact]
    public void A_model_without_the_fields_interface_fails_naming_it()
    {
        var field = new IntField { model = "not a model" };

        // Setting the wrong model is accepted; the assertion comes only when Value is read.
        Assert.Equal("The model not a model of a value field is not an IIntModel", Assert.Throws<AssertionException>(() => field.Value).Message);
    }

    // Every kind of value at once, each a plain function of the index.
    private sealed class Values : IBoolModel, IIntModel, IFloatModel, IStringModel
    {
        public bool GetBool(int index) => index % 2 == 0;
        public int GetInt(int index) => index * 10;
        public float GetFloat(int index) => index / 2f;
        public string? GetString(int index) => "s" + index;
        public HashSet<Type>? GetBoolValuesEnum() => null;
        public HashSet<Type>? GetIntValuesEnum() => null;
        public HashSet<Type>? GetFloatValuesEnum() => null;
        public HashSet<Type>? GetStringValuesEnum() => null;
    }
}

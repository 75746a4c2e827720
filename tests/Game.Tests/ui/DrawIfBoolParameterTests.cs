/*
 * Checks how DrawIfBoolParameter decides whether a node draws. ShouldDraw takes the bool stored in
 * a parameters bag, or valueIfKeyNotFound when the key is absent, and compares it with
 * compareToValue; drawIfEqual then picks which outcome draws. Condition wires up the bag and the
 * condition, and each test sets the compared value itself before asking ShouldDraw directly,
 * without showing any UI.
 */
using Kelto;
using Kelto.Collections;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.UI;

public sealed class DrawIfBoolParameterTests
{
    // stored: the bag's value under the key, or null for a bag without the key.
    [Theory]
    [InlineData(true, false, true, true, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, true, true)]
    [InlineData(false, false, true, false, true)]
    [InlineData(null, true, true, true, true)]
    [InlineData(null, false, true, true, false)]
    [InlineData(null, false, true, false, true)]
    public void The_bags_bool_or_the_fallback_is_compared_and_the_answer_follows_draw_if_equal(bool? stored, bool valueIfKeyNotFound, bool compareTo, bool drawIfEqual, bool drawn)
    {
        using var world = new CoreTestWorld();
        var condition = Condition(stored, valueIfKeyNotFound, drawIfEqual);
        condition.compareToValue.staticValue = compareTo;

        Assert.Equal(drawn, condition.ShouldDraw(null));
    }

    [Fact]
    public void The_compared_value_can_come_from_a_model()
    {
        using var world = new CoreTestWorld();
        var condition = Condition(stored: true, valueIfKeyNotFound: false, drawIfEqual: true);
        // The model answers false although staticValue is true. The stored true then differs from
        // it and nothing draws; had the static value been used, true would equal true and the node
        // would draw.
        condition.compareToValue = new BoolField { staticValue = true, model = new Switch() };

        Assert.False(condition.ShouldDraw(null));
    }

    private static DrawIfBoolParameter Condition(bool? stored, bool valueIfKeyNotFound, bool drawIfEqual)
    {
        var obj = new SceneObject("Node");
        var bag = obj.AddComponent<ParametersModelComponent>();
        // A null leaves the bag empty, so the key is truly missing and not present with a null
        // value.
        bag.Set(stored is { } value ? new Dictionary<string, object?> { ["unlocked"] = value } : []);
        var condition = obj.AddComponent<DrawIfBoolParameter>();
        condition.parameters = bag;
        condition.key = "unlocked";
        condition.valueIfKeyNotFound = valueIfKeyNotFound;
        condition.drawIfEqual = drawIfEqual;
        return condition;
    }

    private sealed class Switch : IBoolModel
    {
        public bool GetBool(int index) => false;
        public HashSet<Type>? GetBoolValuesEnum() => null;
    }
}

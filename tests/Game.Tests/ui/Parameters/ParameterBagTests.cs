/*
 * Checks the keyed parameter bags: the plain one over a dictionary, the one filled from typed
 * editor lists, the component that holds a bag, and the properties that look up one key with a
 * default. Editor lists fold into a dictionary at the first read, and from then on only the
 * dictionary counts. An adopted bag is shared, not copied. The component tests get theirs from
 * NewComponent, which needs the world that CoreTestWorld opens and Dispose closes after each test.
 */
using Kelto.Animation;
using Kelto.Collections;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.UI.Parameters;

public sealed class ParameterBagTests : IDisposable
{
    private readonly CoreTestWorld test = new();

    public void Dispose() => test.Dispose();

    private ParametersModelComponent NewComponent(ParametersModelSerializable? editorBag = null)
    {
        var holder = new SceneObject("Popup", test.World.Scenes.ActiveScene);
        // The holder stays inactive until the editor bag is assigned, so the component never
        // becomes active without it.
        holder.SetActive(false);
        var component = holder.AddComponent<ParametersModelComponent>();
        if (editorBag is not null) component._parameters = editorBag;
        holder.SetActive(true);
        return component;
    }

    [Fact]
    public void An_adopted_bag_is_shared_so_later_values_show_through_every_holder()
    {
        var request = new ParametersModel();
        var component = NewComponent();

        component.Set(request);
        // Set after the adoption on purpose: a component that had copied the bag would not know
        // "text".
        request.SetValue("text", "Saved!");

        Assert.Same(request.GetDictionary(), component.GetDictionary());
        Assert.Equal("Saved!", component.Get<string>("text"));
    }

    [Fact]
    public void A_component_reads_its_editor_bag_until_another_is_adopted()
    {
        var component = NewComponent(new ParametersModelSerializable { stringParameters = [new() { key = "countryCode", value = "FR" }] });
        // Reading before the adoption makes the "DE" below prove that Set also replaces a bag
        // already in use.
        Assert.Equal("FR", component.Get<string>("countryCode"));

        var adopted = new Dictionary<string, object?> { ["countryCode"] = "DE" };
        component.Set(adopted);
        Assert.Equal("DE", component.GetValue("countryCode"));
        Assert.False(component.ContainsKey("missing"));
    }

    [Fact]
    public void Editor_entries_fold_in_type_order_with_later_keys_winning_across_types()
    {
        // The ints go in first as a = 1 and b = 2, then the string replaces a and the bool
        // replaces b. Key c occurs once and keeps its 0.5.
        var bag = new ParametersModelSerializable
        {
            intParameters = [new() { key = "a", value = 1 }, new() { key = "b", value = 2 }],
            stringParameters = [new() { key = "a", value = "text" }],
            boolParameters = [new() { key = "b", value = true }],
            floatParameters = [new() { key = "c", value = 0.5f }],
        };

        Assert.Equal("text", bag.Get<string>("a"));
        Assert.True(bag.Get<bool>("b"));
        Assert.Equal(0.5f, bag.Get<float>("c"));
        // Folding drops the source list, so null here shows that it has taken place.
        Assert.Null(bag.intParameters);
    }

    [Fact]
    public void An_empty_editor_bag_folds_once_to_an_empty_dictionary()
    {
        var bag = new ParametersModelSerializable();
        var first = bag.Parameters;
        // Added after the first read, so "late" never reaches the dictionary: an empty result
        // counts as folded too.
        bag.intParameters = [new() { key = "late", value = 1 }];

        Assert.Empty(first);
        Assert.Same(first, bag.Parameters);
        Assert.False(bag.ContainsKey("late"));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(null)]
    public void Reading_a_value_type_from_another_type_or_from_empty_fails(object? stored)
    {
        // Assert.Throws wants the exact type. A plain unboxing of null would throw
        // NullReferenceException, so the null row holds the bag to InvalidCastException for both
        // inputs.
        var bag = new ParametersModel();
        bag.SetValue("dismissable", stored);
        Assert.Throws<InvalidCastException>(() => bag.Get<bool>("dismissable"));
    }

    [Fact]
    public void Reference_reads_give_null_for_empty_and_fail_on_another_type_or_a_missing_key()
    {
        // A key stored with null is present and reads as null; only a key that is not there throws
        // KeyNotFoundException.
        var bag = new ParametersModel(new Dictionary<string, object?> { ["none"] = null, ["number"] = 3 });
        Assert.Null(bag.Get<string>("none"));
        Assert.Throws<InvalidCastException>(() => bag.Get<string>("number"));
        Assert.Throws<KeyNotFoundException>(() => bag.Get<string>("missing"));
        Assert.Throws<KeyNotFoundException>(() => bag.GetValue("missing"));
    }

    [Theory]
    [InlineData("", 7)]
    [InlineData("absent", 7)]
    [InlineData("count", 3)]
    public void A_property_reads_its_key_or_falls_back_to_its_default(string key, int expected)
    {
        var property = new IntParameterModelProperty { parameterModelKey = key, defaultValue = 7 };
        // The dictionary holds 1 under the empty key, yet that row expects 7: a property without a
        // key takes its default and ignores such an entry.
        Assert.Equal(expected, property.GetValue(new Dictionary<string, object?> { ["count"] = 3, [""] = 1 }));
    }

    [Fact]
    public void Skeletal_animation_entries_fold_last_and_their_property_reads_them_with_a_default()
    {
        var wave = new AnimationPlayConfig { name = "wave", loop = true, track = 1 };
        // Both lists use the key "pose". The animation wins because its list folds after the
        // strings, and it comes back as the same object.
        var bag = new ParametersModelSerializable
        {
            stringParameters = [new() { key = "pose", value = "idle" }],
            skeletonAnimationParameters = [new() { key = "pose", value = wave }],
        };
        var fallback = new AnimationPlayConfig { name = "idle" };

        Assert.Same(wave, bag.Get<AnimationPlayConfig>("pose"));
        Assert.Null(bag.skeletonAnimationParameters);
        Assert.Same(wave, new SkeletonAnimationParameterModelProperty { parameterModelKey = "pose", defaultValue = fallback }.GetValue(bag.Parameters));
        Assert.Same(fallback, new SkeletonAnimationParameterModelProperty { parameterModelKey = "", defaultValue = fallback }.GetValue(bag.Parameters));
    }

    [Fact]
    public void A_strings_list_converts_both_ways_without_copying()
    {
        var names = new List<string> { "a" };
        AttributableStringsList wrapped = names;
        List<string> back = wrapped;
        // Both conversions pass on the one list, so a change through either side shows in the
        // other.
        Assert.Same(names, back);
    }
}

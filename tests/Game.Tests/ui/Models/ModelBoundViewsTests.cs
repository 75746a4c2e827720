/*
 * Checks views and components that take text, numbers, sprites or colours from a model by index,
 * and the generators that put such a text into a popup message. The models are small dictionaries
 * at the end of the class, so a test changes a value by assigning an index and then refreshes or
 * shows the node to see what is written. Text helpers, the concatenator and the parameter model
 * are called directly, without showing a node. Counting wraps the set-up for the number that
 * counts up and records the label frame by frame.
 */
using Kelto;
using Kelto.Collections;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class ModelBoundViewsTests
{
    /// <summary>
    /// A refresh writes the new text only if the view allows it. The last row allows it but finds
    /// null in the model, so "first" stays instead of being cleared.
    /// </summary>
    [Theory]
    [InlineData(true, "second", "second")]
    [InlineData(false, "second", "first")]
    [InlineData(true, null, "first")]
    public void A_text_view_writes_at_show_and_on_refresh_only_when_allowed_and_a_missing_text_keeps_the_shown_one(bool allowRefresh, string? atRefresh, string shown)
    {
        using var tree = new UITree();
        var model = new Texts { [0] = "first" };
        TextView? view = null;
        // The callback runs inside Node, so the view is already set when the call returns and can
        // be used below.
        var node = tree.Node("Node", extras: obj => view = BindText(obj, model, 0, allowRefresh));
        UITree.InitAndShow(node);
        Assert.Equal("first", view!.AssociatedText!.Text);

        model[0] = atRefresh;
        node.Refresh();

        Assert.Equal(shown, view.AssociatedText.Text);
    }

    [Fact]
    public void A_text_view_without_a_string_model_fails_naming_its_place()
    {
        using var tree = new UITree();
        // The model field accepts any object, so a plain string can be wired without complaint;
        // the failure comes only when the node is initialised and shown.
        var node = tree.Node("Node", extras: obj => BindText(obj, "not a model", 0, allowRefresh: true));

        var failure = Assert.Throws<AssertionException>(() => UITree.InitAndShow(node));

        Assert.StartsWith("Null text model at ", failure.Message);
        Assert.Contains("Node", failure.Message);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Runner", false)]
    [InlineData("Runner ש", true)]
    [InlineData("مرحبا", true)]
    [InlineData("\u0590 just below the range", false)]
    public void Right_to_left_text_is_any_text_holding_a_hebrew_or_arabic_character(string? text, bool rtl) =>
        Assert.Equal(rtl, TextComponent.IsRTL(text));

    [Fact]
    public void A_text_component_that_identifies_right_to_left_text_switches_its_label_with_each_text()
    {
        using var tree = new UITree();
        TextComponent? text = null;
        tree.Node("Node", extras: obj =>
        {
            obj.AddComponent<Label>();
            text = obj.AddComponent<TextComponent>();
            text.identifyRtl = true;
        });
        // The test never assigns textMesh; the component has to find the label on its own object.
        var label = text!.textMesh!;

        // The label receives the characters in their original order and only its direction flag
        // changes.
        text.Text = "שלום";
        Assert.True(label.RightToLeft);
        Assert.Equal("שלום", label.Text);

        // The flag must be cleared again, or a label used once for Hebrew would stay right to
        // left.
        text.Text = "Hello";
        Assert.False(label.RightToLeft);
    }

    /// <summary>
    /// Each word is taken with a space after it, so "ab cd " reversed starts with that space: " dc
    /// ba". Line breaks keep their order. With a limit of 3 each word and its space fill a line, so
    /// every word gets its own.
    /// </summary>
    [Theory]
    [InlineData("ab cd", int.MaxValue, " dc ba")]
    [InlineData("ab cd\nef", int.MaxValue, " dc ba\n fe")]
    [InlineData("ab cd ef", 3, " ba\n dc\n fe")]
    public void Reversing_a_paragraph_reverses_each_line_with_the_space_after_each_word(string text, int limit, string reversed) =>
        Assert.Equal(reversed, TextComponent.ReverseParagraph(text, limit));

    [Theory]
    [InlineData(true, "Ready set go")]
    [InlineData(false, "Readysetgo")]
    public void A_concatenator_joins_its_parts_in_order_with_a_space_between_each_two_only_when_asked(bool spaces, string joined)
    {
        using var tree = new UITree();
        var holder = new SceneObject("Joined");
        var concatenator = holder.AddComponent<ConcatenatorStringModelComponent>();
        concatenator.separateWithSpaces = spaces;
        concatenator.textParts =
        [
            new ConcatenatedItem { text = "Ready" },
            new ConcatenatedItem { stringModel = new Texts { [3] = "set" }, index = 3, text = "ignored" },
            new ConcatenatedItem { text = "go" },
        ];

        // The index asked for has no part in the result; 7 matches none of the entries.
        Assert.Equal(joined, concatenator.GetString(7));
    }

    [Fact]
    public void A_parameter_string_model_reads_its_keys_from_the_bag_falls_back_for_a_missing_key_and_fails_past_its_keys()
    {
        using var tree = new UITree();
        var holder = SceneObject.CreateUI("Holder", tree.Test.World.Scenes.ActiveScene);
        var bag = holder.AddComponent<ParametersModelComponent>();
        var model = holder.AddComponent<ParameterStringModel>();
        model.parameters = bag;
        // The index selects a key and the key selects the value: 0 finds "text" in the bag, 1 asks
        // for "title", which was not sent, and 2 has no key at all and must fail instead of
        // falling back.
        model.keys = ["text", "title"];
        model.valueIfKeyNotFound = new StringField { staticValue = "(none)" };
        var sent = new ParametersModel();
        sent.SetValue("text", "Saved.");
        bag.Set(sent);

        Assert.Equal("Saved.", model.GetString(0));
        Assert.Equal("(none)", model.GetString(1));
        var failure = Assert.Throws<AssertionException>(() => model.GetString(2));
        Assert.EndsWith("got invalid index 2. Got only 2 keys", failure.Message);
    }

    [Fact]
    public void Image_and_colour_views_write_their_models_values_none_included()
    {
        using var tree = new UITree();
        // The values sit at indices other than 0, so a view that ignored its index would read a
        // missing entry.
        var sprites = new Pictures { [1] = new Sprite(new Texture("flag.png")) };
        var colors = new Colors { [2] = Color.FromBytes(200, 10, 10) };
        Image? image = null;
        Label? label = null;
        var node = tree.Node("Node", extras: obj =>
        {
            image = obj.AddComponent<Image>();
            var imageView = obj.AddComponent<ImageView>();
            imageView.spriteModel = sprites;
            imageView.spriteIndex = 1;
            label = SceneObject.CreateUI("Label", obj.Transform).AddComponent<Label>();
            var colorView = obj.AddComponent<ColorView>();
            colorView.graphic = label;
            colorView.colorModel = colors;
            colorView.colorIndex = 2;
        });
        UITree.InitAndShow(node);
        Assert.Equal("flag.png", image!.Sprite?.Texture.Path);
        Assert.Equal(colors[2], label!.Color);

        // Unlike a missing text, a missing sprite is written through on refresh and clears the
        // image.
        sprites[1] = null;
        node.Refresh();

        Assert.Null(image.Sprite);
    }

    [Fact]
    public void A_counting_number_shows_its_start_then_rising_values_and_reaches_the_target_its_duration_after_the_delay()
    {
        using var counting = new Counting(target: 50, delay: 0.2f);

        // The count should end near frame 54, so 70 frames leave some in which the number must
        // hold at the target.
        var shown = counting.ShowAndRecord(frames: 70);

        Assert.Equal("+0", shown[0]);
        // The first character is the joined "+", which is cut off before parsing.
        var values = shown.Select(text => int.Parse(text[1..])).ToList();
        // Comparing with the sorted list proves that the number never falls, while repeated values
        // are allowed.
        Assert.True(values.SequenceEqual(values.Order()), string.Join(",", shown));
        // 0.2 s of delay (12 frames) and 0.7 s of counting (42 frames), give or take the frame the delay ends on.
        var reached = values.IndexOf(50);
        // Entry 0 is the text at the show, so an index in the list equals the number of frames run
        // since.
        Assert.InRange(reached, 12 + 42 - 2, 12 + 42 + 2);
        Assert.True(values.Take(12).All(value => value == 0), string.Join(",", shown));
        Assert.Equal(50, values[^1]);
    }

    [Fact]
    public void A_second_show_counts_again_from_the_start_value_without_a_frame_at_the_first_target()
    {
        using var counting = new Counting(target: 50, delay: 0.2f);
        counting.ShowAndRecord(frames: 70);
        // The first count has left 50 on the label. The new target is higher, so a list that
        // starts at 0 and never falls rules out a leftover 50 in the first frames.
        counting.Model[0] = 80;

        var shown = counting.ShowAndRecord(frames: 70);

        var values = shown.Select(text => int.Parse(text[1..])).ToList();
        Assert.Equal(0, values[0]);
        Assert.True(values.SequenceEqual(values.Order()), string.Join(",", shown));
        Assert.Equal(80, values[^1]);
    }

    [Fact]
    public void A_count_from_a_start_value_at_or_above_the_target_keeps_the_start_value()
    {
        // Counting from 30 to 20 would have to go down; the view stays at 30 from the show
        // onwards.
        using var counting = new Counting(target: 20, delay: 0, startFrom: 30);

        var shown = counting.ShowAndRecord(frames: 60);

        Assert.All(shown, text => Assert.Equal("+30", text));
        // The view's own string is the bare number; the "+" is joined only in the text on the
        // label.
        Assert.Equal("30", counting.View.GetString(1));
    }

    /// <summary>
    /// The two rows pair each kind with one setting: an info message that cannot be dismissed and
    /// an error message that can.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_text_popup_generators_take_their_text_from_the_model_and_only_an_undismissable_one_says_so(bool info, bool isDismissable)
    {
        var texts = new Texts { [4] = "No internet connection" };
        TextPopupMessageGeneratorBase generator = info ? new RequestShowInfoMessageGenerator() : new RequestShowErrorMessageGenerator();
        generator.text = texts;
        generator.index = 4;
        generator.isDismissable = isDismissable;

        var message = (TextPopupMessageBase)generator.New();

        // IsType demands the exact class, so the cast to the shared base above is not enough to
        // pass.
        Assert.IsType(info ? typeof(RequestShowInfoMessage) : typeof(RequestShowErrorMessage), message);
        var bag = message.GetParameters();
        Assert.Equal("No internet connection", bag.Get<string>(TextPopupMessageBase.TextParamKey));
        // The key is present only when the popup cannot be dismissed; for a dismissable one it is
        // left out of the bag.
        Assert.Equal(!isDismissable, bag.ContainsKey(MenuController.DISMISSABLE_PARAM_KEY));
    }

    /// <summary>
    /// Puts the label and its text component on a child of the node and the view on the node
    /// itself. The view is given no reference to the text, so it has to find it among its children.
    /// </summary>
    private static TextView BindText(SceneObject obj, object model, int index, bool allowRefresh)
    {
        var label = SceneObject.CreateUI("Label", obj.Transform).AddComponent<Label>();
        label.SceneObject.AddComponent<TextComponent>();
        var view = obj.AddComponent<TextView>();
        view.stringModel = model;
        view.stringIndex = index;
        view.allowRefresh = allowRefresh;
        return view;
    }

    /// <summary>A node counting "+n" towards index 0 of its model, the start value at index 1; each frame's text recorded.</summary>
    private sealed class Counting : IDisposable
    {
        private readonly UITree tree = new();
        private readonly UIController node;
        private readonly Label label;

        /// <summary>
        /// Without a start value the view counts from zero; with one, startFromZero is off and the
        /// number is read from index 1. Model can be filled at once because property initialisers
        /// run before the constructor's body.
        /// </summary>
        public Counting(int target, float delay, int? startFrom = null)
        {
            Model[0] = target;
            Model[1] = startFrom ?? 0;
            // Readonly members cannot be assigned inside a lambda, so locals carry the view and
            // the label out of the callback.
            CountingNumberTextView? view = null;
            Label? text = null;
            node = tree.Node("Counter", extras: obj =>
            {
                text = obj.AddComponent<Label>();
                obj.AddComponent<TextComponent>();
                view = obj.AddComponent<CountingNumberTextView>();
                view.intModel = Model;
                view.intIndex = 0;
                view.fromIndex = 1;
                view.startFromZero = startFrom is null;
                view.delayToStart = delay;
                view.concatenateString = true;
                view.valueToConcat = "+";
                view.concatToStart = true;
            });
            View = view!;
            label = text!;
            // One-time initialisation is sent here and the show in ShowAndRecord, so the same node
            // can be shown more than once.
            node.OnMessage(UIOneTimeInitializationMessage.Instance);
        }

        public Numbers Model { get; } = new();
        public CountingNumberTextView View { get; }

        /// <summary>Shows the node, then the text at the show and after each frame.</summary>
        public List<string> ShowAndRecord(int frames)
        {
            node.OnMessage(UIShowMessage.Empty);
            // The text is read before any frame runs, so the list holds one entry more than the
            // frames asked for.
            var shown = new List<string> { label.Text };
            for (var i = 0; i < frames; i++)
            {
                tree.Test.Frames(1);
                shown.Add(label.Text);
            }
            return shown;
        }

        public void Dispose() => tree.Dispose();
    }

    /// <summary>
    /// The dictionary's indexer serves the tests for writing and GetString the view for reading. An
    /// index never set gives null, not an exception, which is how a missing text is played.
    /// </summary>
    private sealed class Texts : Dictionary<int, string?>, IStringModel
    {
        public string? GetString(int index) => this.GetValueOrDefault(index);

        public HashSet<Type>? GetStringValuesEnum() => null;
    }

    private sealed class Numbers : Dictionary<int, int>, IIntModel
    {
        /// <summary>
        /// A missing index reads as 0, so an unset number cannot be told from a real zero.
        /// </summary>
        public int GetInt(int index) => this.GetValueOrDefault(index);

        public HashSet<Type>? GetIntValuesEnum() => null;
    }

    private sealed class Pictures : Dictionary<int, Sprite?>, ISpriteModel
    {
        public Sprite? GetSprite(int index) => this.GetValueOrDefault(index);

        public HashSet<Type>? GetSpriteValuesEnum() => null;
    }

    private sealed class Colors : Dictionary<int, Color>, IColorModel
    {
        /// <summary>
        /// Color is not nullable here, so a missing index gives the type's default value rather
        /// than none.
        /// </summary>
        public Color GetColor(int index) => this.GetValueOrDefault(index);

        public HashSet<Type>? GetColorValuesEnum() => null;
    }
}

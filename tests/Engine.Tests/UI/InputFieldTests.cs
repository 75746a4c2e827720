/*
 * Feeds characters and edit keys to an input field and checks its text, caret, focus and events.
 * Form wires the field to its two labels and counts the change and end events. A tap at (10, 10)
 * has to come first, since typing reaches the field only while it is focused; Type then hands over
 * one set of input at a time. The caret is looked up in the draw list.
 */
using Sprintfield.Engine.Input;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public class InputFieldTests
{
    private sealed class Form : IDisposable
    {
        /// <summary>
        /// Ui is initialised before this body runs. A limit of 0 leaves the length open, as the
        /// default form shows by accepting its text.
        /// </summary>
        public Form(int limit = 0)
        {
            var image = Ui.Add<Image>("Name", new Rect(0, 0, 300, 60));
            Text = Ui.Add<Label>("Text", new Rect(0, 0, 300, 60), image.Transform);
            Placeholder = Ui.Add<Label>("Hint", new Rect(0, 0, 300, 60), image.Transform);
            Placeholder.Text = "Your name";
            Field = image.SceneObject.AddComponent<InputField>();
            Field.TextLabel = Text;
            Field.Placeholder = Placeholder;
            Field.CharacterLimit = limit;
            Field.ValueChanged.AddListener(() => Changes++);
            Field.EditEnded.AddListener(() => Ends++);
            // Glyphs are half the font size wide, so at size 10 each takes 5 units.
            Ui.World.Ui.FontMetrics = new FixedWidthFontMetrics(0.5f, 1f);
            Text.FontSize = 10;
            Ui.Add<Image>("Elsewhere", new Rect(400, 0, 100, 100));
            Ui.Frames();
        }

        public UiScene Ui { get; } = new();
        public InputField Field { get; }
        public Label Text { get; }
        public Label Placeholder { get; }
        public int Changes;
        public int Ends;

        /// <summary>
        /// Overwrites both characters and keys, so a key from an earlier call does not carry over
        /// into this one.
        /// </summary>
        public void Type(string characters, EditKeys keys = EditKeys.None)
        {
            Ui.Input.Typed = characters;
            Ui.Input.Keys = keys;
            Ui.Frames();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_click_focuses_the_field_and_typing_edits_at_the_caret()
    {
        using var form = new Form();
        form.Type("ignored while not focused");
        Assert.Equal("", form.Field.Text);

        form.Ui.Tap(10, 10);
        // The text and caret go "Rn" at 2, Left to 1, "Run" at 2, End to 3, "Runs" at 4, then
        // Backspace to "Run" at 3.
        form.Type("Rn");
        form.Type("", EditKeys.Left);
        form.Type("u");
        form.Type("", EditKeys.End);
        form.Type("s");
        form.Type("", EditKeys.Backspace);

        Assert.True(form.Field.IsFocused);
        Assert.Equal(("Run", 3), (form.Field.Text, form.Field.CaretPosition));
        Assert.Equal("Run", form.Text.Text);
        Assert.False(form.Placeholder.Enabled);
        // Left and End move the caret without raising a change.
        Assert.Equal(4, form.Changes); // "Rn" in one frame, u, s, backspace
    }

    [Fact]
    public void The_character_limit_holds_for_typing_and_for_code()
    {
        using var form = new Form(limit: 4);
        form.Ui.Tap(10, 10);

        // Input that is too long keeps the part that fits instead of being refused whole.
        form.Type("abcdef");
        Assert.Equal("abcd", form.Field.Text);

        form.Field.Text = "123456";
        Assert.Equal("1234", form.Field.Text);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("press elsewhere")]
    [InlineData("input switched off")]
    public void The_edit_ends_once_and_typing_stops(string how)
    {
        using var form = new Form();
        form.Ui.Tap(10, 10);
        form.Type("ab");

        switch (how)
        {
            case "enter": form.Type("", EditKeys.Enter); break;
            case "press elsewhere": form.Ui.Tap(450, 50); break;
            case "input switched off":
                form.Field.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                form.Ui.Frames();
                break;
        }
        // Typed after the edit has ended, so the text must stay "ab" and the end count 1.
        form.Type("cd");

        Assert.Equal((false, "ab", 1), (form.Field.IsFocused, form.Field.Text, form.Ends));
        Assert.Equal(-1, form.Text.CaretIndex);
    }

    [Fact]
    public void The_caret_blinks_at_its_character_and_rich_text_tags_show_literally()
    {
        using var form = new Form();
        form.Ui.Tap(10, 10);
        form.Type("<b>");
        form.Type("", EditKeys.Left);

        var caret = Caret(form);
        Assert.NotNull(caret);
        Assert.Equal(10f, caret.Value.Rect.Center.X, 3); // after two glyphs of 5 pixels
        // Joining the text commands also shows that the placeholder is not drawn, or its words
        // would appear here.
        Assert.Equal("<b>", string.Concat(form.Ui.World.Ui.DrawList.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text.ToString())));

        form.Ui.Frames(40); // two thirds of a second later the caret is off
        Assert.Null(Caret(form));
    }

    /// <summary>
    /// Recognises the caret by its width, as the form's images are 300 and 100 wide. Null means
    /// that no caret is drawn at the moment.
    /// </summary>
    private static UiDrawCommand? Caret(Form form)
    {
        foreach (var command in form.Ui.World.Ui.DrawList.Commands)
            if (command.Kind == UiDrawKind.Rectangle && command.Rect.Width < 5) return command;
        return null;
    }
}

namespace Sprintfield.Engine.UI;

/// <summary>
/// Text in its element's rectangle: <see cref="FontSize"/> canvas units tall, placed by <see cref="Alignment"/>,
/// wrapped between words when <see cref="Wrap"/> is set, laid out right to left when <see cref="RightToLeft"/> is
/// set, and cut to the lines that fit its height when <see cref="Truncate"/> is set (else they run past it). With <see cref="RichText"/>, &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or a colour's name ... &lt;/color&gt; colours the
/// text between (tags nest; other tags show as written). A tab is as wide as <see cref="TabWidthInSpaces"/> spaces.
/// <see cref="Font"/> null means the host's UI font.
/// </summary>
public sealed class Label : Graphic
{
    public const int TabWidthInSpaces = 4;

    private const float CaretWidthOfFontSize = 0.08f;

    private readonly ParsedText parsed = new();
    private readonly TextLayout layout = new();
    private string text = "";

    public float FontSize = 32f;
    public Alignment Alignment;
    public bool RichText = true;
    public bool RightToLeft;
    public bool Wrap = true;
    public bool Truncate;
    /// <summary>Line distance as a multiple of the font's own.</summary>
    public float LineSpacing = 1f;
    public Font? Font;

    /// <summary>Where an input field shows its caret: before this character, or nowhere when negative.</summary>
    internal int CaretIndex = -1;

    public string Text { get => text; set => text = value ?? ""; }

    internal ParsedText Parsed
    {
        get
        {
            if (!ReferenceEquals(parsed.Source, text) || parsed.Rich != RichText) parsed.Parse(text, RichText);
            return parsed;
        }
    }

    /// <summary>Lays the text out for a rectangle of the given size in the label's own units; reuses the last layout when nothing changed.</summary>
    internal TextLayout LayOut(float width, float height, IFontMetrics metrics)
    {
        var content = Parsed;
        layout.Update(content, new TextLayoutKey(content.Version, width, height, FontSize, LineSpacing, Alignment, Wrap, RightToLeft, Truncate, Font, metrics));
        return layout;
    }

    internal override void AddTo(UiDrawList list, RectTransform element, UiSystem ui)
    {
        if (FontSize <= 0) return;
        var size = element.LaidSize;
        var lines = LayOut(size.X, size.Y, ui.FontMetrics);
        var content = Parsed;
        var origin = element.ScreenRect.Min;
        var scale = element.PixelsPerUnit;
        var alpha = element.AlphaInHierarchy;
        var ownColor = DrawColor(Color, alpha);
        var lineHeight = lines.LineHeight * scale.Y;
        foreach (var run in lines.Runs)
        {
            var color = run.Color is { } tagged ? DrawColor(tagged, alpha) : ownColor;
            if (color.A <= 0) continue;
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Text,
                Rect = new Rect(origin.X + run.X * scale.X, origin.Y + run.Y * scale.Y, run.Width * scale.X, lineHeight),
                Color = color,
                Text = new ReadOnlyMemory<char>(content.Chars, run.Start, run.Length),
                FontSize = FontSize * scale.Y,
                Font = Font,
                Reversed = run.Reversed,
            });
        }
        if (CaretIndex < 0 || ownColor.A <= 0) return;
        var (x, y) = lines.CaretAt(CaretIndex, RightToLeft);
        var caretWidth = MathF.Max(1f, FontSize * CaretWidthOfFontSize * scale.X);
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Rectangle,
            Rect = new Rect(origin.X + x * scale.X - caretWidth / 2, origin.Y + y * scale.Y, caretWidth, lineHeight),
            Color = ownColor,
            Uv = Sprite.WholeTexture,
        });
    }
}

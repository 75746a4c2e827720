using System.Text;
using System.Text.RegularExpressions;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// The one way the UI writes texts: a facade over the label on its object. With <see cref="identifyRtl"/> a text
/// written in a right-to-left script switches the label to right-to-left layout, and any other text switches it back.
/// </summary>
public sealed partial class TextComponent : KeltoUIBehaviour
{
    private const int PathLevels = 10;

    public static readonly Regex RTL_REGEX = RtlCharacters();

    public bool identifyRtl;
    /// <summary>Left empty, the label of its own object, taken when the component is created.</summary>
    public Label? textMesh;

    public string Text
    {
        get => Label.Text;
        set
        {
            // Checked before the message is made: texts are written every frame under a refresher.
            if (textMesh is null) DebugLog.Assert(false, "Text written before the text component at " + SceneObject.PathInHierarchy(PathLevels) + " was created");
            if (identifyRtl)
            {
                value ??= "";
                textMesh!.RightToLeft = IsRTL(value);
            }
            textMesh!.Text = value;
        }
    }

    public Color Color { get => Label.Color; set => Label.Color = value; }

    public Font? Font { get => Label.Font; set => Label.Font = value; }

    public float FontSize { get => Label.FontSize; set => Label.FontSize = value; }

    public float LineSpacing { get => Label.LineSpacing; set => Label.LineSpacing = value; }

    // Before creation the label is fetched for the read, as the editor's previews read texts that early.
    private Label Label
    {
        get
        {
            var label = textMesh ?? GetComponent<Label>();
            if (label is null) DebugLog.Assert(false, "No label at " + SceneObject.PathInHierarchy(PathLevels) + " for its text component");
            return label!;
        }
    }

    protected override void OnCreate()
    {
        textMesh ??= GetComponent<Label>();
        DebugLog.Assert(textMesh is not null, "No label at " + SceneObject.PathInHierarchy(PathLevels) + " for its text component");
    }

    public static bool IsRTL(string? text) => !string.IsNullOrEmpty(text) && RTL_REGEX.IsMatch(text);

    /// <summary>
    /// Each paragraph's characters in reverse order, for a label that can only lay text out left to right. A line
    /// that has reached <paramref name="characterLimitPerLine"/> characters is broken before the next word; every word
    /// keeps the space written after it, so an unbroken paragraph comes out behind one leading space.
    /// </summary>
    public static string ReverseParagraph(string text, int characterLimitPerLine)
    {
        var result = new StringBuilder(text.Length + 8);
        var line = new StringBuilder();
        var paragraphs = text.Split('\n');
        for (var p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            line.Clear();
            foreach (var word in paragraphs[p].Split(' '))
            {
                if (line.Length >= characterLimitPerLine)
                {
                    AppendReversed(result, line);
                    result.Append('\n');
                    line.Clear();
                }
                line.Append(word).Append(' ');
            }
            AppendReversed(result, line);
        }
        return result.ToString();
    }

    private static void AppendReversed(StringBuilder target, StringBuilder line)
    {
        for (var i = line.Length - 1; i >= 0; i--) target.Append(line[i]);
    }

    [GeneratedRegex("[\u0591-\u07FF]")]
    private static partial Regex RtlCharacters();
}

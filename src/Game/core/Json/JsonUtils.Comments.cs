using System.Text.RegularExpressions;

namespace Kelto.Utils;

public static partial class JsonUtils
{
    /// <summary>
    /// The text without block and line comments, trailing spaces and blank lines. String literals are matched
    /// first where they start, so comment markers inside them stay. A line comment must end in a line break.
    /// </summary>
    public static string StripComments(string input)
    {
        var stripped = CommentsAndLiterals().Replace(input, static match =>
            match.Value.StartsWith("/*", StringComparison.Ordinal) ? string.Empty
            : match.Value.StartsWith("//", StringComparison.Ordinal) ? "\n"
            : match.Value);
        stripped = TrailingSpaceBeforeLineBreak().Replace(stripped, "\n");
        return stripped.Replace("\n\n", "\n").Replace("\n\n", "\n");
    }

    [GeneratedRegex("""/\*(.*?)\*/|//(.*?)\r?\n|"((\\[^\n]|[^"\n])*)"|@("[^"]*")+""", RegexOptions.Singleline)]
    private static partial Regex CommentsAndLiterals();

    [GeneratedRegex(@"\s+\r?\n")]
    private static partial Regex TrailingSpaceBeforeLineBreak();
}

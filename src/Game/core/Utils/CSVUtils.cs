using System.Text.RegularExpressions;
using Sprintfield.Engine;

namespace Kelto.Utils;

/// <summary>Reads and writes comma-separated tables whose fields may be quoted and hold escaped line breaks.</summary>
public static partial class CSVUtils
{
    public const string CSV_REGEX_PATTERN =
        "((^|(?<=,))(([^\",][^,]*?)|([^\",]*?))((?=,)|$))|((^\"|(?<=,\"))(([^\"]*\"\")*[^\"]*)(?=((\",)|(\"$))))";

    /// <summary>The first line gives the header, each further line a row; empty text is an error and gives null.</summary>
    public static CSVContainer? ParseCSV(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            DebugLog.LogError("Trying to read empty CSV file");
            return null;
        }
        var lines = new List<string[]>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) lines.Add(Fields(line));
        return new CSVContainer { attributes = lines[0], csvRows = lines.Skip(1).ToArray() };
    }

    public static CSVContainer? LoadCSV(TextAsset file) => ParseCSV(file.Text);

    public static CSVContainer? LoadCSVResource(string resourcePath) => ParseCSV(ResourceUtils.ReadTextFromFile(resourcePath));

    public static CSVContainer? LoadCSV(string assetPath) => ParseCSV(File.ReadAllText(assetPath));

    /// <summary>Line breaks become the two characters \n; a text with a comma is quoted, its quotes doubled.</summary>
    public static string EscapeForCSV(string text)
    {
        var escaped = text.Replace("\n", "\\n");
        return escaped.Contains(',') ? "\"" + escaped.Replace("\"", "\"\"") + "\"" : escaped;
    }

    private static string[] Fields(string line)
    {
        var matches = FieldPattern().Matches(line);
        var fields = new string[matches.Count];
        for (var i = 0; i < fields.Length; i++) fields[i] = matches[i].Value.Replace("\"\"", "\"").Replace("\\n", "\n");
        return fields;
    }

    [GeneratedRegex(CSV_REGEX_PATTERN)]
    private static partial Regex FieldPattern();
}

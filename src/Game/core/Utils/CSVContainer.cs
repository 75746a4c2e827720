using System.Text;

namespace Kelto.Utils;

/// <summary>A parsed comma-separated table: the header fields and the rows after it.</summary>
public sealed class CSVContainer
{
    public string[] attributes = [];
    public string[][] csvRows = [];

    /// <summary>The table as text again; every field must be present.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(JoinRow(attributes, assertPresent: true));
        foreach (var row in csvRows) text.Append('\n').Append(JoinRow(row, assertPresent: true));
        return text.ToString();
    }

    /// <summary>The same lines as <see cref="ToString"/>, header first, tolerating missing fields.</summary>
    public List<string> GetCSVRows()
    {
        var rows = new List<string>(csvRows.Length + 1) { JoinRow(attributes, assertPresent: false) };
        foreach (var row in csvRows) rows.Add(JoinRow(row, assertPresent: false));
        return rows;
    }

    private static string JoinRow(string?[] fields, bool assertPresent)
    {
        var escaped = new string[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            if (assertPresent) DebugLog.Assert(fields[i] is not null, "Null row at #" + i);
            escaped[i] = CSVUtils.EscapeForCSV(fields[i] ?? string.Empty);
        }
        return string.Join(",", escaped);
    }
}

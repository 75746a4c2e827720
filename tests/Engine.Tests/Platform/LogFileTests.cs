/*
 * Checks how a log file makes way for a new one when the next line would take it past its size
 * limit. Each row gives the file found at the start and the lines written, then the exact contents
 * of the current and the previous file.
 */
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public sealed class LogFileTests
{
    /// <summary>
    /// A four-character line takes 5 or 6 bytes with its line ending, so two lines (10 or 12) fit
    /// and a third (15 or 18) does not.
    /// </summary>
    private const long Limit = 12;

    public static TheoryData<string, string?, string[], string, string?> Rotations => new()
    {
        // name, the file before, lines written, then the file and the previous file (null: none)
        { "under the limit nothing moves", null, ["1111", "2222"], Lines("1111", "2222"), null },
        { "the line that would pass the limit starts a new file", null, ["1111", "2222", "3333"], Lines("3333"), Lines("1111", "2222") },
        { "the next move replaces the previous file", null, ["1111", "2222", "3333", "4444", "5555"], Lines("5555"), Lines("3333", "4444") },
        { "a file left over the limit moves aside at the first line", Lines("from the last run"), ["1111"], Lines("1111"), Lines("from the last run") },
        { "a line longer than the limit gets a file of its own", null, ["1111", "a line past the limit"], Lines("a line past the limit"), Lines("1111") },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void TheFileMovesAsideAtItsSizeLimitKeepingOnePrevious(string name, string? before, string[] lines, string after, string? previous)
    {
        using var temp = new TempDirectory();
        var path = temp.Combine("log.txt");
        if (before is not null) File.WriteAllText(path, before);

        using (var file = new LogFile(path, Limit))
        {
            foreach (var line in lines) file.WriteLine(line);
            Assert.Equal(temp.Combine("log.previous.txt"), file.PreviousPath);
        }

        Assert.True(after == File.ReadAllText(path), name);
        // A missing previous file reads as null, so a row expecting none fails if even an empty
        // one exists.
        Assert.True(previous == (File.Exists(temp.Combine("log.previous.txt")) ? File.ReadAllText(temp.Combine("log.previous.txt")) : null), name);
        // The count rules out further files, such as a second previous one.
        Assert.True(Directory.GetFiles(temp.Path).Length == (previous is null ? 1 : 2), name);
    }

    private static string Lines(params string[] lines) => string.Concat(lines.Select(line => line + Environment.NewLine));
}

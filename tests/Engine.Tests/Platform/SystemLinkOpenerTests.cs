/*
 * Starts the link opener on a program inside a temporary folder instead of the system's own
 * opener. One test has a script write down its arguments and reads that file back; the other names
 * a program that does not exist and reads the log. xUnit makes a new instance per test, so each
 * has its own folder, which Dispose deletes.
 */
using System.Runtime.Versioning;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

/// <summary>The real opener, started on a stand-in program that records how it was called.</summary>
public sealed class SystemLinkOpenerTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void The_link_reaches_the_program_as_its_one_argument_and_no_shell_reads_it()
    {
        var record = folder.Combine("arguments.txt");
        var marker = folder.Combine("ran-by-a-shell");
        var program = folder.Combine("opener.sh");
        // The script writes the argument count and then each argument on its own line, so a link
        // passed whole gives exactly two lines.
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // In a shell, ${IFS} expands to white space, so the link holds no space itself, yet each
        // of its three forms would create the marker file if a shell parsed it.
        var link = $"https://a.example/?q=$(touch${{IFS}}{marker})&r=`touch${{IFS}}{marker}`;touch${{IFS}}{marker}";
        var opener = new SystemLinkOpener(new RecordedLog(), program);

        using (var process = opener.Start(link))
        {
            Assert.NotNull(process);
            // The record is complete only once the script has exited, so the wait must come before
            // the read.
            process.WaitForExit();
        }

        Assert.Equal(["1", link], File.ReadAllLines(record));
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void A_missing_opener_program_is_one_error_line_and_no_exception()
    {
        var log = new RecordedLog();
        var opener = new SystemLinkOpener(log, folder.Combine("no-such-opener"));

        opener.Open("https://a.example/");

        Assert.Contains("did not start", Assert.Single(log.Of(LogType.Error)), StringComparison.Ordinal);
    }
}

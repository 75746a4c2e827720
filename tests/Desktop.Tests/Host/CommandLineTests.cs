/*
 * Checks that the host refuses a bad command line with exit code 1 and one plain line of error
 * text. The table feeds a theory that calls HostCommand.Run inside the test process, with string
 * writers in place of the console. The fact then repeats the first row through a real host
 * process, where the exit code and error text are seen from outside.
 */
namespace Sprintfield.Desktop.Tests.Host;

public class CommandLineTests
{
    /// <summary>
    /// Expected texts are looked for with Contains, so a row may hold just the words that tell it
    /// apart. Number rows try values beyond the limits: 2147483648 is one more than an int holds,
    /// and 99999999999999999999 is too large for a long. The last row has two bad values and
    /// expects the first to be reported.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        // arguments, what the one line says
        { ["--frames", "abc"], "--frames needs a whole number from 1 to 9223372036854775807, not 'abc'." },
        { ["--frames", "1.5"], "not '1.5'" },
        { ["--frames", "99999999999999999999"], "not '99999999999999999999'" },
        { ["--frames", "0"], "not '0'" },
        { ["--frames", "-3"], "not '-3'" },
        { ["--frames", "1e3"], "not '1e3'" },
        { ["--frames"], "Required argument missing for option: '--frames'." },
        { ["--frames", "5", "--frames", "6"], "--frames" },
        { ["--seed", "abc"], "--seed needs a whole number from -2147483648 to 2147483647, not 'abc'." },
        { ["--seed", "2.5"], "not '2.5'" },
        { ["--seed", "2147483648"], "not '2147483648'" },
        { ["--seed"], "'--seed'" },
        { ["--data-dir"], "'--data-dir'" },
        { ["--data-dir", " "], "--data-dir needs a folder name." },
        { ["--screenshot", "shot.bmp"], "--screenshot writes PNG files only" },
        { ["--screenshot", "/no/such/folder/shot.png"], "'/no/such/folder', does not exist" },
        { ["--screenshot"], "'--screenshot'" },
        { ["--scene", "Race"], "--scene needs one of: Loading, Main, Test, Error." },
        { ["--scene"], "'--scene'" },
        { ["--screen", "Store"], "--screen needs one of: BeforeGameMenu," },
        { ["--screen", ""], "--screen needs one of:" },
        { ["--quit-when-shown"], "--quit-when-shown needs --screen NAME." },
        { ["--headless", "maybe"], "'maybe'" },
        { ["--stats=often"], "'often'" },
        { ["--fps", "30"], "'--fps'" },
        { ["race"], "'race'" },
        { ["--frames", "abc", "--seed", "x"], "--frames needs a whole number" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void Every_bad_value_gives_one_plain_line_and_code_one(string[] arguments, string expected)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = HostCommand.Run(arguments, output, error);

        Assert.Equal(1, code);
        Assert.Equal("", output.ToString());
        // Dropping empty entries ignores the closing line break, while a second message or a stack
        // trace fails Single.
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        // Keeps .NET type names, and the backtick .NET puts in generic ones, out of the user's
        // message.
        Assert.DoesNotMatch(@"System\.|Nullable|Int32|Int64|`", line);
    }

    [Fact]
    public void The_host_process_turns_an_unreadable_frame_count_into_code_one_not_a_crash()
    {
        var result = HostProcess.Run(["--headless", "--frames", "abc"]);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Equal("", result.Output);
        Assert.Equal(["--frames needs a whole number from 1 to 9223372036854775807, not 'abc'."], result.ErrorLines);
    }
}

/*
 * Holds what one finished host run left behind, with ToString laying it out for a failed
 * assertion's message.
 */
namespace Sprintfield.Desktop.Tests.Host;

internal sealed record HostResult(int ExitCode, string Output, string Error)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}

/*
 * Passes the arguments and console writers to HostCommand, returning its exit code.
 */
namespace Sprintfield.Desktop;

internal static class Program
{
    public static int Main(string[] args) => HostCommand.Run(args, Console.Out, Console.Error);
}

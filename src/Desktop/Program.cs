namespace Sprintfield.Desktop;

internal static class Program
{
    public static int Main(string[] args) => HostCommand.Create(Console.Out, Console.Error).Parse(args).Invoke();
}

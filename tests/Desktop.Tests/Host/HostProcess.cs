/*
 * Runs the host under dotnet in a child process and returns its exit code and both output streams
 * as one HostResult. Run builds the command from DotnetHost and HostAssembly, adjusts the child's
 * environment and waits up to Timeout; a host that overruns is killed and reported as a
 * TimeoutException.
 */
using System.Diagnostics;

namespace Sprintfield.Desktop.Tests.Host;

/// <summary>Runs the built host (Sprintfield.dll, copied beside the tests) in a child process.</summary>
internal static class HostProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string HostAssembly => Path.Combine(AppContext.BaseDirectory, "Sprintfield.dll");

    /// <param name="variables">Environment variables the child sees set, such as DISPLAY.</param>
    /// <param name="removeVariables">Environment variables the child must not see.</param>
    public static HostResult Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? variables = null, params string[] removeVariables)
    {
        var command = new List<string> { DotnetHost(), HostAssembly };
        command.AddRange(arguments);
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in command.Skip(1)) start.ArgumentList.Add(argument);
        foreach (var (name, value) in variables ?? new Dictionary<string, string>()) start.Environment[name] = value;
        // Removal comes after setting, so a name given in both places ends up absent.
        foreach (var variable in removeVariables) start.Environment.Remove(variable);

        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs: a full pipe would block its writes, and
        // the wait below would run out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not end within {Timeout.TotalSeconds} s: {string.Join(' ', command)}");
        }
        return new HostResult(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Tries the path in DOTNET_HOST_PATH if that file exists, then this process's own executable
    /// if it is dotnet, and otherwise leaves "dotnet" to be found on PATH.
    /// </summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}

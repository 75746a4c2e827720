/*
 * Puts a fixed channel name and a direction, call or callback, on each operation and passes it
 * straight to the log.
 */
namespace Sprintfield.Game.Services.Local;

/// <summary>One telemetry file (<c>telemetry/&lt;name&gt;.jsonl</c>) of the shared <see cref="TelemetryLog"/>.</summary>
public sealed class TelemetryChannel
{
    private readonly TelemetryLog log;

    internal TelemetryChannel(TelemetryLog log, string name)
    {
        this.log = log;
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// The arguments are a span, usable only during this call, so the log must write them before
    /// returning.
    /// </summary>
    public void Call(string operation, params ReadOnlySpan<(string Name, object? Value)> arguments) =>
        log.Write(Name, "call", operation, arguments);

    public void Callback(string operation, params ReadOnlySpan<(string Name, object? Value)> arguments) =>
        log.Write(Name, "callback", operation, arguments);
}

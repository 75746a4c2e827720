using Kelto.Reporting;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Services;

/// <summary>Writing a telemetry line, once its file is open, allocates nothing: a frame that records an event pays only for its arguments.</summary>
[Collection(AllocationCollection.Name)]
public sealed class TelemetryAllocationTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_line_with_numbers_flags_names_and_text_is_written_without_allocating()
    {
        var channel = fixture.Sdks.Telemetry.Channel("probe");
        object step = 1126L, amount = 2.5f, won = true, status = GAProgressionStatus.Complete;
        void Write() => channel.Call("Event", ("status", status), ("stage", "3"), ("step", step), ("amount", amount), ("won", won), ("none", null));
        Write();

        // A busy machine can land a one-time cost of the runtime (code being re-tiered) in one round; a line that
        // allocates does so in every round.
        var bytes = long.MaxValue;
        for (var round = 0; round < 3; round++)
            bytes = Math.Min(bytes, Allocations.Of(() =>
            {
                for (var i = 0; i < 100; i++) Write();
            }));

        Assert.Equal(0, bytes);
        Assert.Equal(301, fixture.Lines("probe").Count);
    }
}

/*
 * Measures the bytes allocated on the current thread in each of 600 frames that fall between two
 * connectivity probes, and expects zero. The scripted network puts a date on the first probe's
 * answer, so the corrected clock has its time before measuring begins. Each frame then asks the
 * tracker for its state and reads the clock.
 */
using System.Runtime;
using Kelto;
using Kelto.Web;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Services.Web;

[Collection(AllocationCollection.Name)]
public sealed class ConnectivityAllocationTests
{
    // The probes themselves allocate (a request, its routine); the frames between them, with the state and the
    // corrected clock read in each, must not.
    [Fact]
    public void Between_probes_the_tracker_and_the_corrected_clock_allocate_nothing_per_frame()
    {
        var network = new ScriptedNetwork { Date = "Sat, 01 Jan 2000 00:00:00 GMT" };
        using var web = new WebWorld(network);
        var checker = new InternetConnectionChecker();
        checker.OnGameAwake();
        web.Seconds(1);
        Assert.True(RealUtcTime.GotRealTime);
        web.Seconds(1);

        var allocating = new List<(int Frame, long Bytes)>();
        var measured = 0;
        double sum = 0;
        Allocations.WithoutCollections(() =>
        {
            for (var i = 0; i < 600; i++)
            {
                // Compilation during a frame may bring allocations of its own, so such a frame is
                // neither counted nor judged.
                var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
                var before = GC.GetAllocatedBytesForCurrentThread();
                web.World.Frames(1);
                if (checker.GetIsConnected()) sum += RealUtcTime.RealTime;
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (JitInfo.GetCompiledMethodCount(currentThread: true) != compiled) continue;
                measured++;
                if (bytes != 0) allocating.Add((i, bytes));
            }
        });

        // 2 s of warm-up and 10 s of measuring stay inside the 26 s wait that follows the first
        // probe.
        Assert.Single(network.Sent);
        Assert.True(sum > 0);
        Assert.True(measured >= 590, "only frames with compilation are left out");
        Assert.True(allocating.Count == 0, "frames that allocated: " + string.Join(", ", allocating.Select(f => f.Frame + ": " + f.Bytes + " B")));
    }
}

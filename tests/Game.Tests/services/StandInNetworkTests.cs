using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Web;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services;

public sealed class StandInNetworkTests : IDisposable
{
    private const string ProbeUrl = "https://probe.test/";

    private readonly CoreTestWorld world = new();
    private readonly StandInSettings settings = new() { ProbeUrl = ProbeUrl };
    private readonly DeviceNetwork device = new();
    private readonly StandInNetwork network;

    public StandInNetworkTests()
    {
        // A fixed UTC time makes the date header of an online answer predictable, down to its
        // weekday.
        world.Clock.UtcNow = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        network = new StandInNetwork(settings, device, world.World.Time);
    }

    public void Dispose() => world.Dispose();

    public static TheoryData<NetworkMode, string, NetworkReachability, int, string?, bool> Modes => new()
    {
        // Online: answered here, dated by the device's clock; only the probe address exists.
        { NetworkMode.Online, ProbeUrl, NetworkReachability.ReachableViaLocalAreaNetwork, 200, null, false },
        { NetworkMode.Online, "https://content.test/a.json", NetworkReachability.ReachableViaLocalAreaNetwork, 404, "HTTP 404 Not Found", false },
        { NetworkMode.Offline, ProbeUrl, NetworkReachability.NotReachable, 0, "No internet connection", false },
        // Probe: the device's network answers (here: 201) and tells the reachability.
        { NetworkMode.Probe, ProbeUrl, NetworkReachability.ReachableViaCarrierDataNetwork, 201, null, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_answers_as_its_network_would_and_only_probe_reaches_the_device(NetworkMode mode, string url, NetworkReachability reachability, int code, string? error, bool sentToDevice)
    {
        settings.Network = mode;
        var request = new HttpRequest("GET", url);

        network.Send(request);

        Assert.Equal(reachability, network.Reachability);
        Assert.Equal((true, code, error), (request.IsDone, request.ResponseCode, request.Error));
        // Compares two truths, so the one line demands a forwarded request in probe mode and
        // forbids it in the others.
        Assert.Equal(sentToDevice, device.Sent == 1);
        // The header follows the HTTP date form in GMT, built from the clock set in the
        // constructor.
        if (mode == NetworkMode.Online) Assert.Equal("Tue, 02 Jan 2024 03:04:05 GMT", request.GetResponseHeader("date"));
    }

    [Fact]
    public void A_switch_of_the_mode_applies_to_the_next_call()
    {
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        // The network object is kept while the setting changes, which would go unnoticed if the
        // mode were read once at construction.
        settings.Offline = true;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        settings.Offline = false;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
    }

    private sealed class DeviceNetwork : Network
    {
        public int Sent { get; private set; }

        public override NetworkReachability Reachability => NetworkReachability.ReachableViaCarrierDataNetwork;

        protected override void Start(HttpRequest request)
        {
            Sent++;
            Answer(request, 201, "Created", new Dictionary<string, string>(), []);
        }
    }
}

using Sprintfield.Engine.Web;

namespace Sprintfield.Game.Tests.Services.Web;

/// <summary>The device's network, counted as reachable whatever this machine's interfaces say: loopback needs none of them.</summary>
internal sealed class ReachableNetwork(Network device) : Network
{
    public override NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;

    protected override void Start(HttpRequest request) => StartOn(device, request);
}

namespace Sprintfield.Engine.Web;

/// <summary>Whether the device has a way out to a network, as cheap to ask as the platform makes it.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Web;

namespace Product;

/// <summary>Draws while whether the device's network reachability is <see cref="state"/> equals <see cref="drawIfInState"/>.</summary>
public sealed class DrawIfNetworkState : Component, IShouldDraw
{
    public NetworkReachability state;
    public bool drawIfInState = true;

    public bool ShouldDraw(object? message) => (World.Network.Reachability == state) == drawIfInState;
}

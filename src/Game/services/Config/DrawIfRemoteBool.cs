using Kelto.Reporting;
using Kelto.UI;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// Draws while the remote bool equals <see cref="drawIfTrue"/>. It asks for no refresh of its own, so it is decided
/// again only when its UI controller shows or refreshes for another reason.
/// </summary>
public sealed class DrawIfRemoteBool : Component, IShouldDraw
{
    public RemoteBoolParam remoteBool = new();
    public bool drawIfTrue;

    public bool ShouldDraw(object? message) => remoteBool.Value == drawIfTrue;
}

using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Services;

/// <summary>Opens nothing and keeps every link it was given, in order.</summary>
internal sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string link) => Opened.Add(link);
}

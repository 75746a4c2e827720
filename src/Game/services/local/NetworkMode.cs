namespace Sprintfield.Game.Services.Local;

/// <summary>Which network the game has, as <c>stand-ins.json</c> chooses.</summary>
public enum NetworkMode
{
    /// <summary>Always online, and no request leaves the machine.</summary>
    Online,
    /// <summary>Never reachable.</summary>
    Offline,
    /// <summary>The device's own network, probed for real.</summary>
    Probe,
}

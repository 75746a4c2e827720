using Kelto.Reporting;

namespace Kelto;

/// <summary>The start-up settings, shared by every scene's start-up component.</summary>
public sealed class GameModel
{
    /// <summary>How often, per real second, the waking passes give a frame back while a loading screen shows.</summary>
    public float DesiredLoadingFps { get; init; } = 15;
    public int TargetFrameRate { get; init; } = 60;
    /// <summary>The application's package name, for the store link.</summary>
    public string GameNamespace { get; init; } = "";
    /// <summary>The game's name as players see it.</summary>
    public string ProductName { get; init; } = "";
    public string AppleAppId { get; init; } = "";
    public ServiceLocator? ServiceLocator { get; init; }
    public BIController? BIController { get; init; }
    public GameStateManager? StateManager { get; init; }
    /// <summary>Waited for in list order before the first scene is announced.</summary>
    public IReadOnlyList<IGameStartBlocker> GameStartBlockers { get; init; } = [];
    /// <summary>Every controller of the game; all their hooks run in this order.</summary>
    public List<ScriptableController> ScriptableControllers { get; set; } = [];
    /// <summary>Forced off by every start-up copy when it is created; nothing reads it while the game runs.</summary>
    public bool debugDevice;
    /// <summary>Nothing reads it while the game runs.</summary>
    public string debugDeviceName = "iPhone10,3";

    public IGameStartBlocker[] GetGameStartBlockers() => [.. GameStartBlockers];
}

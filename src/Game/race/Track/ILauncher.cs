using System.Numerics;

namespace Product;

/// <summary>A trigger that throws runners; the runner tells it when it enters and leaves.</summary>
public interface ILauncher
{
    Vector3 LaunchVector { get; }
    void OnLauncherTouched(Runner runner);
    void OnLauncherExited(Runner runner);
}

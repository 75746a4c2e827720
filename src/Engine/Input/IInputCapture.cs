namespace Sprintfield.Engine.Input;

/// <summary>
/// Sees each frame's input right after the source has written it, before the UI and the game read it, and may take
/// some of it from them (as something covering the whole screen does).
/// </summary>
public interface IInputCapture
{
    void Capture(InputState input);
}

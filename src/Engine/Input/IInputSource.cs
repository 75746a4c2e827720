using Sprintfield.Engine;

namespace Sprintfield.Engine.Input;

/// <summary>Fills the frame's input: the window's mouse and keys, or a script.</summary>
public interface IInputSource
{
    void Poll(InputState input, GameTime time);
}

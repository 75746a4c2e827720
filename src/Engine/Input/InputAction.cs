/*
 * Selects what ScriptedInput.Poll does with a script step.
 */
namespace Sprintfield.Engine.Input;

public enum InputAction
{
    Press,
    /// <summary>
    /// Changes only the position; held stays as it was.
    /// </summary>
    Move,
    Release,
    Back,
}

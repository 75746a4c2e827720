/*
 * Names the callbacks that ComponentLifecycle.Call hands to a component's Dispatch.
 */
namespace Sprintfield.Engine;

internal enum ComponentCallback
{
    Create,
    Enable,
    Start,
    FixedStep,
    Update,
    LateUpdate,
    Disable,
    Destroyed,
    Pause,
    Resume,
    Quit,
}

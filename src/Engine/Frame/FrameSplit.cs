namespace Sprintfield.Engine;

/// <summary>
/// Where one frame's time went: the simulation (clocks, input, physics steps, callbacks, routines, animation,
/// audio, destroys), the UI layout pass and the drawing of the frame's render model and UI.
/// </summary>
public readonly record struct FrameSplit(TimeSpan Simulation, TimeSpan Layout, TimeSpan Drawing);

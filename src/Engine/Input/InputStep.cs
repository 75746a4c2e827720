using System.Numerics;

namespace Sprintfield.Engine.Input;

/// <summary>One scripted input event, <see cref="Frame"/> frames after the script started.</summary>
public readonly record struct InputStep(long Frame, InputAction Action, Vector2 Position = default);

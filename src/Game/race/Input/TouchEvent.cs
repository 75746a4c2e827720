using System.Numerics;

namespace Kelto.Gameplay.UI;

/// <summary>A touch as the capture surface reports it, in screen pixels with y up; a touch ended by code has neither.</summary>
public readonly record struct TouchEvent(Vector2 Position, Vector2 Delta);

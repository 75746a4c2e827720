using System.Numerics;

namespace Kelto.Gameplay.UI;

/// <summary>
/// A touch as the capture surface reports it, in screen pixels with y up: where it is, how far it moved since the
/// previous event and where it went down. A touch ended by code has none of them.
/// </summary>
public readonly record struct TouchEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

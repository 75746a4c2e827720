using Kelto.UI;
using Sprintfield.Engine;

namespace Kelto.Audio;

/// <summary>Draws while the player's sound switch equals <see cref="drawIfEnabled"/> (on before any record is loaded, as a new record has it).</summary>
public sealed class DrawIfSoundEnabled : Component, IShouldDraw
{
    public bool drawIfEnabled = true;

    public bool ShouldDraw(object? message) => (GameState.Instance?.IsSoundEnabled ?? true) == drawIfEnabled;
}

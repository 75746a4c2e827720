using Kelto.UI;
using Sprintfield.Engine;

namespace Kelto.Audio;

/// <summary>Draws while the player's music switch equals <see cref="drawIfEnabled"/> (on before any record is loaded, as a new record has it).</summary>
public sealed class DrawIfMusicEnabled : Component, IShouldDraw
{
    public bool drawIfEnabled = true;

    public bool ShouldDraw(object? message) => (GameState.Instance?.IsMusicEnabled ?? true) == drawIfEnabled;
}

using Kelto.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Content;

namespace Sprintfield.Bench;

/// <summary>The player's runner while it races: the in-game menu is up and the runner is alive and not finished.</summary>
internal sealed class RacingPlayer(World world)
{
    private PlayerController? player;
    private UIStackModel? screens;

    public Runner? Runner
    {
        get
        {
            // Looked up once they exist: a world search every frame would cost more than the race.
            if (player is null || player.IsDestroyed) player = world.FindFirst<PlayerController>();
            if (screens is null || screens.IsDestroyed) screens = world.FindFirst<UIStackModel>();
            if (screens?.CurrentMenu?.Name != GameScreens.InGameMenu) return null;
            return player?.runner is { IsAlive: true, DidFinishRace: false } runner ? runner : null;
        }
    }
}

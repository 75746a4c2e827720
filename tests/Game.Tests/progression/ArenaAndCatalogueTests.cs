using Kelto;
using Product;
using Sprintfield.Game.Services;
using Sprintfield.Game.Tests.Services;

namespace Sprintfield.Game.Tests.Progression;

public sealed class ArenaAndCatalogueTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly StandIns standIns;

    public ArenaAndCatalogueTests() => standIns = new StandIns(fixture.Sdks);

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Every_arena_of_the_stand_in_ladder_has_rivals()
    {
        var arenas = standIns.Arenas;

        // The onboarding arena is kept outside the ladder's list, so it is prepended to be checked
        // too; both bounds are inclusive.
        Assert.All(arenas.Arenas.Prepend(arenas.OnboardingArena), arena => Assert.InRange(arena.NpcCountPerArena, 9, 15));
        Assert.True(arenas.ArenasMinStageLength.min > 0);
    }

    [Fact]
    public void The_current_arena_is_the_onboarding_one_until_the_first_switch_then_the_saved_index()
    {
        var arenas = standIns.Arenas;
        GameState.Instance = new GameState();
        Assert.Same(arenas.OnboardingArena, arenas.CurrentArena);

        arenas.CurrentArenaIndex = 2;
        GameState.Instance.ArenasReachedIndex = 1;

        Assert.Same(arenas.Arenas[2], arenas.CurrentArena);
        Assert.Equal(2u, GameState.Instance.MaxArenaIndex);
        arenas.CurrentArenaIndex = 1;
        // Going back down from 2 to 1 must not lower the highest index.
        Assert.Equal(2u, GameState.Instance.MaxArenaIndex);
    }

    [Fact]
    public void The_equipped_item_is_the_one_whose_id_the_record_keeps_and_none_for_zero()
    {
        var hats = ItemCatalogues.Hats(new HatModel { itemId = 1 }, new HatModel { itemId = 2 });
        GameState.Instance = new GameState { OwnedHatsIds = [1, 2] };
        hats.Initialize();
        // The equipped id is still 0 here, so owning both hats equips neither.
        Assert.Null(hats.CurrentlyEquippedItem);

        GameState.Instance.CurrentlyEquippedHatId = 2;

        Assert.Same(hats.AllShopItems[1], hats.CurrentlyEquippedItem);
    }
}

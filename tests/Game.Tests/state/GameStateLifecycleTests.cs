/*
 * Checks the parts of a record's life that touch class-wide state: construction, Init after
 * loading, the step before serialization, and the age bounds. The saved lists belong to one
 * record, while the dictionaries the game looks things up in are static; Init fills the
 * dictionaries from the lists and BeforeSerialization writes them back. Tests that set the static
 * instance or subscribe to the static event undo it in a finally block, so that later tests are
 * not affected.
 */
using Kelto;

namespace Sprintfield.Game.Tests.State;

public class GameStateLifecycleTests
{
    private static GameState.ItemRvsWatched Item(uint id, uint watched) => new() { ItemId = id, RvsWatched = watched };

    [Fact]
    public void Constructing_any_record_empties_the_four_class_wide_dictionaries()
    {
        GameState.Timeouts["t"] = new();
        GameState.HatsRvsWatched[1] = Item(1, 1);
        GameState.SkinsRvsWatched[1] = Item(1, 1);
        GameState.AccessoriesRvWatched[1] = Item(1, 1);

        // The constructor alone clears the dictionaries, so making a second record discards the
        // entries of the one in use until Init runs again.
        _ = new GameState();

        Assert.Empty(GameState.Timeouts);
        Assert.Empty(GameState.HatsRvsWatched);
        Assert.Empty(GameState.SkinsRvsWatched);
        Assert.Empty(GameState.AccessoriesRvWatched);
    }

    [Fact]
    public void Init_keys_the_dictionaries_by_id_with_the_later_duplicate_winning_and_the_next_save_writes_one_element()
    {
        var earlier = new GameState.Timeout { Id = "gift", Time = 1 };
        var later = new GameState.Timeout { Id = "gift", Time = 2 };
        var record = new GameState
        {
            _Timeouts = [earlier, later],
            _HatsRvsWatched = [Item(7, 1), Item(7, 2)],
            _SkinsRvsWatched = [Item(3, 4)],
            _AccessoriesRvsWatched = [Item(uint.MaxValue, 5)],
        };

        record.Init();

        Assert.Same(later, Assert.Single(GameState.Timeouts).Value);
        Assert.Same(record._HatsRvsWatched[1], GameState.HatsRvsWatched[7]);
        Assert.Same(record._SkinsRvsWatched[0], GameState.SkinsRvsWatched[3]);
        // The dictionary is keyed by int while the saved id is a uint, so the largest id,
        // 4294967295, wraps round to -1 instead of overflowing.
        Assert.Same(record._AccessoriesRvsWatched[0], GameState.AccessoriesRvWatched[-1]);

        GameState.SkinsRvsWatched[9] = Item(9, 1);
        // Rebuilds the lists from the dictionaries: the duplicate "gift" and hat 7 shrink to their
        // later element, and skin 9, added only to the dictionary, reaches the list.
        record.BeforeSerialization();

        Assert.Equal([later], record._Timeouts);
        Assert.Equal(2u, Assert.Single(record._HatsRvsWatched).RvsWatched);
        Assert.Equal([3u, 9u], record._SkinsRvsWatched.Select(i => i.ItemId).Order());
    }

    [Theory]
    [InlineData(0u, false, true)]
    [InlineData(1u, true, true)]
    [InlineData(2u, true, false)]
    [InlineData(40u, false, false)]
    public void Init_counts_a_first_visit_of_the_day_and_marks_the_first_sessions(uint visits, bool firstVisitToday, bool firstSession)
    {
        // Starts from four daily visits, so a first visit today gives 5 and any other leaves 4.
        // Records with zero or one visit count as a first session; from two on they do not.
        var record = new GameState { Visits = visits, FirstVisitToday = firstVisitToday, DailyVisitsNumber = 4 };

        record.Init();

        Assert.Equal(firstVisitToday ? 5u : 4u, record.DailyVisitsNumber);
        Assert.Equal(firstSession, record.FirstSession);
    }

    [Fact]
    public void Init_announces_the_loaded_state_once_its_fields_are_ready()
    {
        var record = new GameState { Visits = 1 };
        var seen = new List<bool>();
        // Reads the field at the moment of the event. FirstSession is true for one visit, so an
        // event raised before Init sets it would record false, and a second event would add a
        // second element.
        void Seen() => seen.Add(record.FirstSession);
        GameState.OnStateLoaded += Seen;
        try
        {
            record.Init();
        }
        finally
        {
            GameState.OnStateLoaded -= Seen;
        }

        Assert.Equal([true], seen);
    }

    [Fact]
    public void A_saved_timeout_without_id_fails_init()
    {
        var record = GameState.Deserialize(Hex.Bytes("CA02 09 11 0000000000000000"));

        // Reading accepts the element; Init is what rejects it, because the id is needed as the
        // dictionary key.
        Assert.Throws<InvalidDataException>(record.Init);
    }

    [Fact]
    public void The_age_bounds_are_set_once_and_afterwards_only_narrowed()
    {
        // The update methods are static and work on the installed record, so the previous one is
        // kept and put back.
        var previous = GameState.Instance;
        var record = new GameState();
        GameState.Instance = record;
        var steps = new List<(uint, uint)>();
        try
        {
            GameState.UpdateMinAge(12);
            steps.Add((record.MinAge, record.MaxAge));
            GameState.UpdateMinAge(10);
            steps.Add((record.MinAge, record.MaxAge));
            GameState.UpdateMaxAge(30);
            steps.Add((record.MinAge, record.MaxAge));
            GameState.UpdateMaxAge(40);
            steps.Add((record.MinAge, record.MaxAge));
            GameState.UpdateMinAge(20);
            steps.Add((record.MinAge, record.MaxAge));
            GameState.UpdateMaxAge(0);
            steps.Add((record.MinAge, record.MaxAge));
        }
        finally
        {
            GameState.Instance = previous;
        }

        // Zero means a bound is not set. The minimum only rises, so 10 after 12 is ignored and 20
        // is taken; the maximum only falls, so 40 after 30 is ignored, and a later 0 does not
        // clear it.
        Assert.Equal([(12u, 0u), (12u, 0u), (12u, 30u), (12u, 30u), (20u, 30u), (20u, 30u)], steps);
    }
}

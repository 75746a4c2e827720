using Kelto;
using Kelto.UI;

namespace Sprintfield.Game.Tests.UI;

/// <summary>
/// The planner on plain screens: "Home" (the root menu, with the shared "Bar" behind it), menus "A", "B" (also with
/// "Bar" behind) and "C" (with "Coins" in front), popups "P", "Q" (hides the others), "R" (with "Bar" behind) and "F"
/// (the back key may not close it).
/// </summary>
public sealed class NavigationPlannerTests
{
    private static readonly Screen Bar = new("Bar");
    private static readonly Screen Coins = new("Coins");

    private static readonly Dictionary<string, Screen> Screens = new Screen[]
    {
        new("Home", behind: [Bar]),
        new("A"),
        new("B", behind: [Bar]),
        new("C", inFront: [Coins]),
        new("P", isPopup: true),
        new("Q", isPopup: true, hidesOthers: true),
        new("R", isPopup: true, behind: [Bar]),
        new("F", isPopup: true, dismissable: false),
    }.ToDictionary(s => s.Name);

    /// <summary>
    /// From a current menu (reached from "Home") and a popup stack, one command: a screen's name shows it, "-X" hides
    /// popup X. The plan's kind and the names it hides in order, then the state it leaves.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Commands => new()
    {
        // A menu change takes every popup and its shared root UIs; a name the next menu shares is removed once.
        { "Home", "P,R", "A", "ChangeMenu: Bar P Bar R Home", "menu Home | next A | popups P,R | history 2:A" },
        { "Home", "R", "B", "ChangeMenu: Bar R Home", "menu Home | next B | popups R | history 2:B" },
        { "Home", "-", "B", "ChangeMenu: Home", "menu Home | next B | popups - | history 2:B" },
        { "C", "-", "Home", "ChangeMenu: Coins C", "menu C | next Home | popups - | history 1:Home" },
        // Popups over the others hide nothing; one that hides the others keeps what the menu or it uses.
        { "Home", "R", "P", "Draw: ", "menu Home | next - | popups R,P | history 1:Home" },
        { "Home", "-", "Q", "Draw: ", "menu Home | next - | popups Q | history 1:Home" },
        { "Home", "P,R", "Q", "DrawHidingPopups: P R", "menu Home | next - | popups Q | history 1:Home" },
        { "A", "P,R", "Q", "DrawHidingPopups: P Bar R", "menu A | next - | popups Q | history 2:A" },
        { "Home", "P,Q", "Q", "DrawHidingPopups: P", "menu Home | next - | popups Q | history 1:Home" },
        // A popup hide keeps the shared root UIs a remaining layer uses; a popup twice on the stack still goes.
        { "Home", "P,R", "-R", "HidePopup: R", "menu Home | next - | popups P | history 1:Home" },
        { "A", "R", "-R", "HidePopup: R Bar", "menu A | next - | popups - | history 2:A" },
        { "A", "R,P", "-P", "HidePopup: P", "menu A | next - | popups R | history 2:A" },
        { "Home", "P,P", "-P", "HidePopup: P", "menu Home | next - | popups P | history 1:Home" },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_command_gives_what_to_hide_and_updates_the_state(string current, string popups, string command, string plan, string state)
    {
        var (planner, navigation) = Planner(current, popups);

        var made = command.StartsWith('-') ? planner.PlanPopupHide(Screens[command[1..]]) : planner.PlanShow(Screens[command], null);

        Assert.Equal(plan, $"{made.Kind}: {string.Join(" ", made.Hide)}");
        Assert.Equal(state, State(navigation));
    }

    [Fact]
    public void The_first_menu_is_shown_without_a_change()
    {
        var (planner, navigation) = Planner(current: null, popups: "-");

        var plan = planner.PlanShow(Screens["A"], null);

        Assert.Equal((NavigationPlanKind.Draw, "A"), (plan.Kind, plan.Screen.Name));
        Assert.Equal("menu A | next - | popups - | history 1:A", State(navigation));
    }

    [Fact]
    public void A_later_menu_change_overtakes_a_waiting_one_and_finishing_it_makes_its_menu_current()
    {
        var (planner, navigation) = Planner("Home", "P");
        var first = planner.PlanShow(Screens["A"], null);

        var second = planner.PlanShow(Screens["B"], null);
        planner.FinishMenuChange(second);

        Assert.True(first.IsSuperseded);
        Assert.False(second.IsSuperseded);
        Assert.Equal("menu B | next - | popups P | history 3:B", State(navigation));

        // Back from the pool, a plan starts clean.
        planner.Release(first);
        var reused = planner.PlanPopupHide(Screens["P"]);
        Assert.Same(first, reused);
        Assert.False(reused.IsSuperseded);
        Assert.Equal("P", string.Join(" ", reused.Hide));
    }

    [Fact]
    public void A_popup_taken_off_the_stack_while_its_plan_waits_is_no_longer_drawn()
    {
        var (planner, _) = Planner("Home", "P");
        var show = planner.PlanShow(Screens["Q"], null);
        Assert.True(planner.IsScreenStillWanted(show));

        planner.PlanPopupHide(Screens["Q"]);

        Assert.False(planner.IsScreenStillWanted(show));
    }

    [Theory]
    [InlineData("Home", "P,R", "Home P Bar R")]
    [InlineData("C", "R", "C Coins Bar R")]
    [InlineData("B", "-", "Bar B")]
    public void The_stack_order_runs_from_the_menu_up_and_a_shared_root_UI_sits_in_its_topmost_layer(string current, string popups, string order)
    {
        var (planner, _) = Planner(current, popups);
        var list = new List<IRootUI>();

        planner.FillStackOrder(list);

        Assert.Equal(order, string.Join(" ", list.Select(r => r.Name)));
    }

    [Theory]
    [InlineData("A", false, "menu - | next - | popups P,R,P | history 1:Home")]
    [InlineData("P", true, "menu A | next - | popups P,R | history 2:A")]
    [InlineData("Bar", false, "menu A | next - | popups P,R,P | history 2:A")]
    public void A_hidden_root_UI_leaves_the_current_menu_or_the_top_of_the_stack(string hidden, bool leftStack, string state)
    {
        var (planner, navigation) = Planner("A", "P,R,P");

        Assert.Equal(leftStack, planner.OnRootUIHidden(hidden));
        Assert.Equal(state, State(navigation));
    }

    /// <summary>From a history of "Home" and the given menus (the last one current) and a popup stack, one back key press.</summary>
    [Theory]
    [InlineData("", "-", "OfferExit -", "menu Home | next - | popups - | history 1:Home")]
    [InlineData("", "P", "HidePopup P", "menu Home | next - | popups P | history 1:Home")]
    [InlineData("A", "P,F", "Nothing F", "menu A | next - | popups P,F | history 2:A")]
    [InlineData("A", "-", "GoBack Home", "menu A | next - | popups - | history 1:Home")]
    [InlineData("A,B,C", "-", "GoBack B", "menu C | next - | popups - | history 3:B")]
    public void The_back_key_closes_the_top_popup_goes_back_one_menu_or_offers_the_exit(string menus, string popups, string plan, string state)
    {
        var navigation = new NavigationState<Screen>([], s => s.Name == "Home");
        navigation.AddToBreadcrumbs(Screens["Home"]);
        navigation.CurrentMenu = Screens["Home"];
        foreach (var name in menus.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            navigation.AddToBreadcrumbs(Screens[name]);
            navigation.CurrentMenu = Screens[name];
        }
        foreach (var name in popups.Split(',').Where(n => n != "-")) navigation.AddPopupToStack(Screens[name]);

        var made = new BackKeyPlanner<Screen>(navigation).Plan();

        Assert.Equal(plan, $"{made.Step} {made.Screen?.Name ?? "-"}");
        Assert.Equal(state, State(navigation));
    }

    [Fact]
    public void Going_back_from_a_menu_that_is_not_the_latest_in_the_history_fails()
    {
        var (_, navigation) = Planner("A", "-");
        navigation.CurrentMenu = Screens["B"];

        var failure = Assert.Throws<AssertionException>(() => new BackKeyPlanner<Screen>(navigation).Plan());
        Assert.Equal("Last breadcrumb (A) is not the current menu (B)!", failure.Message);
    }

    private static (NavigationPlanner<Screen>, NavigationState<Screen>) Planner(string? current, string popups)
    {
        var navigation = new NavigationState<Screen>([], s => s.Name == "Home");
        if (current is not null)
        {
            navigation.AddToBreadcrumbs(Screens["Home"]);
            navigation.AddToBreadcrumbs(Screens[current]);
            navigation.CurrentMenu = Screens[current];
        }
        foreach (var name in popups.Split(',').Where(n => n != "-")) navigation.AddPopupToStack(Screens[name]);
        return (new NavigationPlanner<Screen>(navigation), navigation);
    }

    private static string State(NavigationState<Screen> navigation)
    {
        var popups = navigation.PopupsStack.Count == 0 ? "-" : string.Join(",", navigation.PopupsStack.Select(p => p.Name));
        return $"menu {navigation.CurrentMenu?.Name ?? "-"} | next {navigation.NextMenu?.Name ?? "-"} | popups {popups} | " +
            $"history {navigation.MenuBreadcrumbsCount}:{navigation.GetLastBreadcrumb()?.Name ?? "-"}";
    }

    private sealed class Screen(string name, bool isPopup = false, bool hidesOthers = false, Screen[]? behind = null, Screen[]? inFront = null,
        bool dismissable = true) : INavigationScreen
    {
        public string Name => name;
        public bool IsPopup => isPopup;
        public bool HideOtherPopupsWhenShown => hidesOthers;
        public bool IsDismissable => dismissable;
        public IReadOnlyList<IRootUI> SharedBehind { get; } = behind ?? [];
        public IReadOnlyList<IRootUI> SharedInFront { get; } = inFront ?? [];
    }
}

using Kelto.Collections;

namespace Kelto.UI;

/// <summary>
/// One navigation command worked out: which root UIs go and what follows once they are gone. Whoever carries it out
/// takes these steps in this order, leaving out those its kind does not take:
///  1. move out the listed root UIs that are shown, waiting for the move-out when one of them plays it, then hide
///     them, in list order;
///  2. re-sort the layers of the current menu and the popup stack;
///  3. enable input;
///  4. finish the menu change: the next menu becomes the current one;
///  5. draw the screen with the parameters, waiting for its move-in when one starts.
/// Each waiting plan keeps its own list, so a command arriving meanwhile cannot change what it hides.
/// </summary>
public sealed class NavigationPlan<TScreen> where TScreen : class, INavigationScreen
{
    private const int HideCapacity = 8;

    public NavigationPlanKind Kind { get; private set; }

    /// <summary>
    /// Names of the root UIs to move out and hide; the planner lists a name once per layer that uses it, and the
    /// canvas keeps the shown ones, once each, when it starts the plan.
    /// </summary>
    public List<string> Hide { get; } = new(HideCapacity);

    /// <summary>The screen drawn at the end; for a popup hide, the popup hidden. Set by the planner before handing the plan out.</summary>
    public TScreen Screen { get; private set; } = null!;

    public IParametersModel? Parameters { get; private set; }

    /// <summary>A menu change overtaken by a later one while it waited: it takes none of its steps.</summary>
    public bool IsSuperseded { get; internal set; }

    public bool ResetsStackOrders => Kind is NavigationPlanKind.DrawHidingPopups or NavigationPlanKind.HidePopup;

    public bool EnablesInput => Kind != NavigationPlanKind.Draw;

    public bool ChangesMenu => Kind == NavigationPlanKind.ChangeMenu;

    public bool DrawsScreen => Kind != NavigationPlanKind.HidePopup;

    internal void Start(NavigationPlanKind kind, TScreen screen, IParametersModel? parameters)
    {
        Kind = kind;
        Screen = screen;
        Parameters = parameters;
        IsSuperseded = false;
        Hide.Clear();
    }

    /// <summary>Lets go of the parameters when the plan goes back to the pool.</summary>
    internal void Clear()
    {
        Parameters = null;
        Hide.Clear();
    }
}

namespace Kelto.UI;

/// <summary>The back key worked out: the step, and the popup it closes or the menu it goes back to.</summary>
public readonly record struct BackKeyPlan<TScreen>(BackKeyStep Step, TScreen? Screen) where TScreen : class, INavigationScreen;

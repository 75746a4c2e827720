namespace Modules.Collection;

/// <summary>The page of cells on screen changed.</summary>
public sealed class CurrentPanelChangedMessage
{
    public static readonly CurrentPanelChangedMessage Instance = new();

    public override string ToString() => nameof(CurrentPanelChangedMessage);
}

namespace Modules.Collection;

/// <summary>The selected item changed; views of the selection refresh on it.</summary>
public sealed class SelectedItemUpdatedMessage
{
    public static readonly SelectedItemUpdatedMessage Instance = new();

    public override string ToString() => nameof(SelectedItemUpdatedMessage);
}

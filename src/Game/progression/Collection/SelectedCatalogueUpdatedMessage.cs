namespace Modules.Collection;

/// <summary>The selected catalogue changed, or the balance did: the shop selects the equipped item of its tab again.</summary>
public sealed class SelectedCatalogueUpdatedMessage
{
    public static readonly SelectedCatalogueUpdatedMessage Instance = new();

    public override string ToString() => nameof(SelectedCatalogueUpdatedMessage);
}

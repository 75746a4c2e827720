namespace Product;

/// <summary>The shop should select the equipped item of its tab again.</summary>
public sealed class SelectedCatalogueUpdatedMessage
{
    public static readonly SelectedCatalogueUpdatedMessage Instance = new();

    public override string ToString() => nameof(SelectedCatalogueUpdatedMessage);
}

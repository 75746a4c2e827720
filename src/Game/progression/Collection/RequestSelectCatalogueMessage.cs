namespace Modules.Collection;

/// <summary>Asks for a catalogue to be selected; sent by a tab.</summary>
public sealed class RequestSelectCatalogueMessage(IItemsCatalogueModel catalogue)
{
    private readonly IItemsCatalogueModel catalogue = catalogue;

    public IItemsCatalogueModel Catalogue => catalogue;

    public override string ToString() => nameof(RequestSelectCatalogueMessage) + "(" + catalogue.Index + ")";
}

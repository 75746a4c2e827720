using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection;

/// <summary>On a tab: asks for its catalogue.</summary>
public sealed class RequestSelectCatalogueMessageGeneratorComponent : MessageGeneratorComponent
{
    [Required] public ItemsCatalogueModel? catalogue;

    public override object New() => new RequestSelectCatalogueMessage(catalogue!);
}

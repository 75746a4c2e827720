using Kelto.Collections;

namespace Kelto.UI.Messages;

public sealed class RequestShowUIMessageGeneratorComponent : MessageGeneratorComponent
{
    public MenuController? prefab;
    public ParametersModelSerializable? parameters;

    public override object New() => new RequestShowUIMessage(prefab, parameters);
}

/*
 * Builds a new show request per call from the assigned menu or popup; unset parameters go along as
 * null.
 */
using Kelto.Collections;
using Sprintfield.Engine;

namespace Kelto.UI.Messages;

public sealed class RequestShowUIMessageGeneratorComponent : MessageGeneratorComponent
{
    [Required] public MenuController? prefab;
    public ParametersModelSerializable? parameters;

    public override object New() => new RequestShowUIMessage(prefab, parameters);
}

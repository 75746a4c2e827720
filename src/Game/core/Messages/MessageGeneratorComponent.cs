using Sprintfield.Engine;

namespace Kelto;

/// <summary>Base of every generator placed on a scene object.</summary>
public abstract class MessageGeneratorComponent : Component, IMessageGenerator
{
    public abstract object New();
}

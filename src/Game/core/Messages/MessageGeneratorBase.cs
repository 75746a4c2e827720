namespace Kelto;

/// <summary>Base of every generator asset.</summary>
public abstract class MessageGeneratorBase : IMessageGenerator
{
    public abstract object New();
}

using Kelto.Messages;

namespace Kelto;

/// <summary>Sends what its listed generators make, as one compound in list order.</summary>
public sealed class CompoundMessageGenerator : MessageGeneratorComponent
{
    public List<IMessageGenerator> messages = [];

    public override object New()
    {
        var parts = new object[messages.Count];
        for (var i = 0; i < parts.Length; i++) parts[i] = messages[i].New();
        return new CompoundMessage(parts);
    }
}

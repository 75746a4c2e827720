namespace Kelto;

/// <summary>The generator asset of a message without data: a new message each time.</summary>
public class MessageGeneratorNoParameters<T> : MessageGeneratorBase where T : new()
{
    public override object New() => new T();
}

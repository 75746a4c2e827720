namespace Kelto;

/// <summary>A request that carries its own success reply.</summary>
public interface IRequestMessage
{
    object GenerateSuccessResponseMessage();
}

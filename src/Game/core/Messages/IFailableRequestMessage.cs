namespace Kelto;

/// <summary>A request that also carries its own failure reply.</summary>
public interface IFailableRequestMessage
{
    object GenerateFailedResponseMessage();
}

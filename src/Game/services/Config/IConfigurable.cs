namespace Kelto.Config;

/// <summary>Takes its values from the definitions document (null when there is none), first and on every reload.</summary>
public interface IConfigurable
{
    void Init(Dictionary<string, object?>? config);

    void Reconfigure(Dictionary<string, object?>? config);
}

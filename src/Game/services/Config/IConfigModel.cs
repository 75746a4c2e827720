namespace Kelto.Config;

/// <summary>A model the configuration-models controller initialises when the game wakes.</summary>
public interface IConfigModel
{
    void Initialize();
}

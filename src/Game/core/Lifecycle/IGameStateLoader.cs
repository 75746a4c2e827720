namespace Kelto;

/// <summary>What start-up needs of the saved-state storage: loading the record, once, before any controller wakes.</summary>
public interface IGameStateLoader
{
    void Load();
}

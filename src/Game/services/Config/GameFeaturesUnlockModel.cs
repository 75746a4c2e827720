namespace Kelto.Config;

/// <summary>The stage at which each feature unlocks, by its parameter; a later entry for a parameter replaces an earlier one.</summary>
public sealed class GameFeaturesUnlockModel : ScriptableSingleton<GameFeaturesUnlockModel>
{
    public ConfigurableInt[] _gameEvents = [];

    private readonly Dictionary<IntParam, ConfigurableInt> gameEvents = new();

    /// <summary>Builds the map from the entries set on the asset, which it then lets go.</summary>
    public override void OnGameAwake()
    {
        base.OnGameAwake();
        foreach (var entry in _gameEvents) gameEvents[entry.param] = entry;
        _gameEvents = [];
    }

    public bool IsUnlockFeatureParam(IntParam param) => gameEvents.ContainsKey(param);

    public int GetStageToUnlock(IntParam param) => Entry(param).Value;

    /// <summary>The stored entry's static value when it is this very configurable, else the stored entry's value.</summary>
    public int GetStageToUnlock(ConfigurableInt configurable)
    {
        var entry = Entry(configurable.param);
        return ReferenceEquals(entry, configurable) ? entry.staticValue : entry.Value;
    }

    private ConfigurableInt Entry(IntParam param)
    {
        DebugLog.Assert(gameEvents.TryGetValue(param, out var entry), "No unlock stage is set for " + param);
        return entry!;
    }
}

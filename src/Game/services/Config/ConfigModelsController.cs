namespace Kelto.Config;

/// <summary>Initialises its configuration models, in order, when the game wakes.</summary>
public sealed class ConfigModelsController : ScriptableController
{
    public IConfigModel[] configModels = [];

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        foreach (var model in configModels) model.Initialize();
    }
}

namespace Kelto;

/// <summary>A model that the controller owning it must initialise before use.</summary>
public abstract class InitializableScriptableModel : ScriptableModel
{
    public override bool IsInitialized => isInitialized;

    /// <summary>Overrides extend it and call the base.</summary>
    public virtual void Initialize() => isInitialized = true;
}

namespace Kelto;

/// <summary>Base of the shared data assets; one instance is one shared object, referenced and never copied.</summary>
public abstract class ScriptableModel
{
    // Starts false with every new asset, so a model is initialised afresh in every process.
    protected bool isInitialized;

    public virtual bool IsInitialized => true;
}

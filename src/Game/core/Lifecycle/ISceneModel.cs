namespace Kelto;

/// <summary>An asset that names a scene.</summary>
public interface ISceneModel
{
    string SceneName { get; }
}

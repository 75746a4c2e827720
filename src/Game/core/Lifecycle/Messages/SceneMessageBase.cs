/*
 * Gives scene messages their common payload, a scene name fixed at construction.
 */
namespace Kelto.Messages;

public abstract class SceneMessageBase(string scene)
{
    public string Scene { get; } = scene;
}

/*
 * Limits the message predicate to types derived from SceneMessageBase, so T has a Scene.
 */
namespace Kelto.Messages;

public abstract class SceneMessagePredicateComponentBase<T> : MessagePredicateComponent<T> where T : SceneMessageBase;

/*
 * Binds the shared scene predicate to SceneLoadedMessage and adds no logic of its own.
 */
namespace Kelto.Messages;

public sealed class SceneLoadedMessagePredicateComponent : SceneMessagePredicateComponentBase<SceneLoadedMessage>;

/*
 * Binds the shared scene predicate to SceneUnloadedMessage and adds no logic of its own.
 */
namespace Kelto.Messages;

public sealed class SceneUnloadedMessagePredicateComponent : SceneMessagePredicateComponentBase<SceneUnloadedMessage>;

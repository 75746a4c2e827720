/*
 * Carries just a scene name; its type is what distinguishes it from other scene messages.
 */
namespace Kelto.Messages;

public sealed class SceneUnloadedMessage(string scene) : SceneMessageBase(scene);

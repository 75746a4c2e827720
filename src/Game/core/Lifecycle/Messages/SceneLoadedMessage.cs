namespace Kelto.Messages;

/// <summary>A scene was announced: every controller's scene-loaded hook has run.</summary>
public sealed class SceneLoadedMessage(string scene) : SceneMessageBase(scene);

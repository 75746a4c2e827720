namespace Kelto.Messages;

/// <summary>Replaces the current scene with the named one at once.</summary>
public sealed class RequestLoadSceneMessage(string scene) : SceneMessageBase(scene);

using Sprintfield.Engine;

namespace Kelto.Audio;

/// <summary>
/// The audio service, for now a stand-in that plays nothing: it takes the music requests off the hub, keeps them in
/// order and logs each under the audio tag.
/// </summary>
public sealed class AudioController : Component, IMessageHandler
{
    public List<object> Requests { get; } = [];

    public void OnMessage(object message)
    {
        Requests.Add(message);
        DebugLog.Log(LogTag.Audio, "Audio stand-in asked: " + message);
    }

    protected override void OnCreate()
    {
        GlobalMessagesHub.Instance.Subscribe<RequestPlayMusicMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestSetMusicVolumeMessage>(this);
    }

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<RequestPlayMusicMessage>(this);
        GlobalMessagesHub.Instance.Unsubscribe<RequestSetMusicVolumeMessage>(this);
    }
}

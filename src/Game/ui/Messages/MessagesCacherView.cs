namespace Kelto.UI.Messages;

/// <summary>
/// A generator of the messages it made once: every use dispatches the same message objects, made again at each
/// show or refresh of its node when <see cref="cacheOnDraw"/> is set.
/// </summary>
public sealed class MessagesCacherView : UIViewEmptyBase, IMessageGenerator
{
    public bool cacheOnDraw;
    public IMessageGenerator[] messages = [];

    private object[] cachedMessages = [];

    public override void OneTimeInitialization() => Cache();

    public override void Show(object? message) => Refresh(message);

    public override void Refresh(object? message)
    {
        if (cacheOnDraw) Cache();
    }

    public object New() => new Kelto.Messages.CompoundMessage(cachedMessages);

    private void Cache() => cachedMessages = Array.ConvertAll(messages, static generator => generator.New());
}

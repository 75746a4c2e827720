namespace Sprintfield.Engine.Platform;

/// <summary>Opens a link the way the platform does (a browser, a mail program). Given only links <see cref="OutgoingLinks"/> let through.</summary>
public interface ILinkOpener
{
    void Open(string link);
}

using Sprintfield.Engine;

namespace Kelto.Web;

/// <summary>A download or post that runs as a routine and tells its subscribers once it is done, well or not.</summary>
public interface IWebRequest
{
    event Action<IWebRequest>? OnDoneLoading;
    string Url { get; }
    /// <summary>The entity tag of the data held; sent as "If-None-Match", replaced by the server's on a 200.</summary>
    string? Etag { get; set; }
    int Retries { get; set; }
    /// <summary>Seconds of scaled game time.</summary>
    float DelayBetweenRetries { get; set; }
    string? Error { get; }
    bool IsNetworkError { get; }
    bool IsDone { get; }
    Dictionary<string, string> Headers { get; set; }
    Routine Load(Component host);
}

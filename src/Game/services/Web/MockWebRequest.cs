using System.Collections;
using Sprintfield.Engine;

namespace Kelto.Web;

/// <summary>For tests: a request that tells its subscribers it is done a second of game time after loading, and changes nothing else.</summary>
public class MockWebRequest : IWebRequest
{
    private static readonly WaitForSeconds OneSecond = new(1);

    public event Action<IWebRequest>? OnDoneLoading;

    public string Url { get; set; } = "";
    public string? Etag { get; set; }
    public int Retries { get; set; }
    public float DelayBetweenRetries { get; set; } = 1;
    public string? Error { get; set; }
    public bool IsNetworkError { get; set; }
    public bool IsDone { get; set; }
    public Dictionary<string, string> Headers { get; set; } = [];

    public Routine Load(Component host) => host.StartRoutine(Loading());

    private IEnumerator Loading()
    {
        yield return OneSecond;
        OnDoneLoading?.Invoke(this);
    }
}

using System.Collections;
using Sprintfield.Engine;
using Sprintfield.Engine.Web;

namespace Kelto.Web;

/// <summary>
/// A request with a conditional download by entity tag, custom headers and a fixed number of retries after a fixed
/// delay. A load: log the address; wait a frame first when the network is unreachable; then attempts until a 304 (the
/// data given to the constructor stays), a 200 (the new etag and data are kept) or no retries are left (the error is
/// kept). Every other code is retried, client errors too. The done event comes in every case, and never inside
/// <see cref="Load"/>, so a caller subscribing right after it hears it. Addresses reach the log without their query.
/// </summary>
public abstract class WebRequestBase : IWebRequest
{
    protected string url;
    protected string? etag;
    protected int retries;
    protected float delayBetweenRetries = 1;
    protected string? error;
    protected bool isNetworkError;
    protected bool isDone;
    protected Dictionary<string, string>? headers;

    protected WebRequestBase(string url, string? etag)
    {
        this.url = url;
        this.etag = etag;
    }

    public event Action<IWebRequest>? OnDoneLoading;

    public virtual string Url => url;

    public virtual string? Etag
    {
        get => etag;
        set => etag = value;
    }

    public virtual int Retries
    {
        get => retries;
        set => retries = value;
    }

    public virtual float DelayBetweenRetries
    {
        get => delayBetweenRetries;
        set => delayBetweenRetries = value;
    }

    public virtual string? Error => error;

    public virtual bool IsNetworkError => isNetworkError;

    public virtual bool IsDone => isDone;

    /// <summary>Extra request headers; the first read makes an empty map.</summary>
    public virtual Dictionary<string, string> Headers
    {
        get => headers ??= [];
        set => headers = value;
    }

    public virtual Routine Load(Component host) => host.StartRoutine(Loading());

    /// <summary>The engine request of one attempt, not yet sent.</summary>
    protected abstract HttpRequest GetWebRequest(string url);

    /// <summary>Keeps the data of a 200 answer.</summary>
    protected abstract void SaveData(HttpRequest request);

    private IEnumerator Loading()
    {
        DebugLog.Log(LogTag.Web, "Loading url " + WebAddress.ForLog(url));
        error = null;
        isNetworkError = false;
        isDone = false;
        var network = World.Current.Network;
        if (network.Reachability == NetworkReachability.NotReachable) yield return null;
        var retryWait = new WaitForSeconds(delayBetweenRetries);
        while (true)
        {
            var request = GetWebRequest(url);
            if (!string.IsNullOrEmpty(etag)) request.SetRequestHeader("If-None-Match", etag);
            if (headers is not null)
            {
                foreach (var (name, value) in headers) request.SetRequestHeader(name, value);
            }
            network.Send(request);
            do yield return null;
            while (!request.IsDone);

            switch (request.ResponseCode)
            {
                case 304:
                    DebugLog.Log(LogTag.Web, "Got 304 - etag matched. No download required.\nURL: " + WebAddress.ForLog(url));
                    Finish(request);
                    yield break;
                case 200:
                    etag = request.GetResponseHeader("Etag");
                    DebugLog.Log(LogTag.Web, "Got 200 - etag is " + etag + ". Download required.\nURL: " + WebAddress.ForLog(url));
                    SaveData(request);
                    Finish(request);
                    yield break;
            }
            DebugLog.LogError(LogTag.Web, string.Format("Got {0} Error: {1}\nRetries: {2} URL: {3}", request.ResponseCode, request.Error, retries, WebAddress.ForLog(url)));
            if (retries >= 1)
            {
                yield return retryWait;
                retries -= 1;
                request.Dispose();
                continue;
            }
            error = request.Error;
            isNetworkError = request.IsNetworkError;
            request.Dispose();
            isDone = true;
            NotifyDone(null);
            yield break;
        }
    }

    private void Finish(HttpRequest request)
    {
        isDone = true;
        NotifyDone(request);
        request.Dispose();
    }

    private void NotifyDone(HttpRequest? request)
    {
        if (request is not null) RealUtcTime.ExtractTime(request);
        OnDoneLoading?.Invoke(this);
    }
}

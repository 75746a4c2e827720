using Sprintfield.Engine;
using Sprintfield.Engine.Web;

namespace Sprintfield.Game.Tests.Services.Web;

/// <summary>
/// A network that answers inside the send, as <see cref="Next"/> says, or holds requests until released; it notes
/// each request with the real time it was sent at.
/// </summary>
internal sealed class ScriptedNetwork : Network
{
    public enum Outcome { Ok, Fail, Hold }

    private readonly List<HttpRequest> held = [];

    public bool Reachable { get; set; } = true;
    public Outcome Next { get; set; } = Outcome.Ok;
    public string? Date { get; set; }
    public List<(string Url, float Time)> Sent { get; } = [];

    public override NetworkReachability Reachability => Reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>Finishes the held requests with the current <see cref="Next"/>.</summary>
    public void Release()
    {
        foreach (var request in held) Finish(request);
        held.Clear();
    }

    protected override void Start(HttpRequest request)
    {
        Sent.Add((request.Url, World.Current.Time.RealTimeSinceStartup));
        if (Next == Outcome.Hold) held.Add(request);
        else Finish(request);
    }

    private void Finish(HttpRequest request)
    {
        if (Next == Outcome.Fail)
        {
            Fail(request, "Connection refused", isNetworkError: true);
            return;
        }
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (Date is not null) headers["Date"] = Date;
        Answer(request, 200, "OK", headers, []);
    }
}

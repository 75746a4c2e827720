using System.Reflection;
using Kelto.Advertising;
using Kelto.Utils;

namespace Sprintfield.Game.Tests.Services;

/// <summary>
/// Every callback an ad SDK raises, in order, as "Name" or "Name argument"; an impression shows its ad unit and
/// placement. Subscribes to each event the interface declares, so a new one cannot be missed.
/// </summary>
internal sealed class AdCallbackJournal
{
    public AdCallbackJournal(IAdMediationSdk sdk)
    {
        foreach (var callback in Declared) callback.AddEventHandler(sdk, Recorder(callback));
    }

    public static EventInfo[] Declared { get; } = typeof(IAdMediationSdk).GetEvents();

    public List<string> Entries { get; } = [];

    /// <summary>The entries since the last call.</summary>
    public List<string> Take()
    {
        var taken = new List<string>(Entries);
        Entries.Clear();
        return taken;
    }

    private Delegate Recorder(EventInfo callback)
    {
        var name = callback.Name;
        var type = callback.EventHandlerType;
        if (type == typeof(Action)) return new Action(() => Entries.Add(name));
        if (type == typeof(Action<bool>)) return new Action<bool>(value => Entries.Add(name + " " + value));
        if (type == typeof(Action<string>)) return new Action<string>(value => Entries.Add(name + " " + value));
        if (type == typeof(Action<AdError>)) return new Action<AdError>(error => Entries.Add(name + " " + error));
        if (type == typeof(Action<AdPlacement>)) return new Action<AdPlacement>(placement => Entries.Add(name + " " + placement.Name));
        if (type == typeof(Action<AdImpressionData>))
        {
            return new Action<AdImpressionData>(data =>
            {
                var fields = JsonUtils.DictionaryFromJson(data.AllData)!;
                Entries.Add(name + " " + fields["adUnit"] + "/" + fields["placement"]);
            });
        }
        throw new NotSupportedException($"No recorder for {name} of type {type}");
    }
}

using System.Text.Json;
using Kelto.Reporting;
using Sprintfield.Game.Services;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services;

/// <summary>
/// The local stand-ins over a fresh temporary data folder and a fresh world on a manual clock; time moves only by
/// <see cref="Wait"/>, which also pumps the stand-ins, as one frame would.
/// </summary>
internal sealed class StandInFixture : IDisposable
{
    public StandInFixture(StandInSettings? settings = null)
    {
        CoreStatics.Reset();
        HalvarinEvents.ResetForTests();
        Folder = Directory.CreateTempSubdirectory("sprintfield-services-").FullName;
        World = new CoreTestWorld();
        Settings = settings ?? new StandInSettings();
        Sdks = new Sdks(Folder, TelemetryFolder, World.World.Time, World.Log, Settings);
    }

    public string Folder { get; }
    public string TelemetryFolder => Path.Combine(Folder, "telemetry");
    public CoreTestWorld World { get; }
    public StandInSettings Settings { get; }
    public Sdks Sdks { get; }

    public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(Folder, RemoteConfigFile.FileName), json);

    public void Wait(double seconds)
    {
        World.Clock.Advance(seconds);
        Sdks.Pump();
    }

    /// <summary>The lines of one telemetry file so far, each parsed; the file stays open for writing meanwhile.</summary>
    public List<JsonElement> Lines(string channel) => TelemetryFile.Lines(TelemetryFolder, channel);

    public IEnumerable<string> Operations(string channel) => Lines(channel).Select(line => line.GetProperty("dir").GetString() + " " + line.GetProperty("op").GetString());

    public void Dispose()
    {
        Sdks.Dispose();
        World.Dispose();
        Directory.Delete(Folder, recursive: true);
        HalvarinEvents.ResetForTests();
        CoreStatics.Reset();
    }
}

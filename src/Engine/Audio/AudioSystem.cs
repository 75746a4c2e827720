using System.Numerics;

namespace Sprintfield.Engine.Audio;

/// <summary>
/// The world's sound: its enabled sources, the listener, the listener's volume and the device that makes them heard.
/// The frame advances every source's clock after the world's clocks, and hands the sources to the device after the
/// late callbacks. What each source sounds like (<see cref="MixOf"/>) is worked out here, once, for every device.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioListener> listeners = [];
    private float listenerVolume = 1;
    private IAudioDevice device = new NullAudioDevice("none given");

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The listener heard through: the last one enabled, or none.</summary>
    public AudioListener? Listener => listeners.Count == 0 ? null : listeners[^1];

    /// <summary>The master volume of every source that does not ignore it, 0 to 1.</summary>
    public float ListenerVolume { get => listenerVolume; set => listenerVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Set by the host; the null device until then. A device taken away has every voice released first.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            foreach (var source in sources) device.Release(source);
            device = value;
        }
    }

    public VoiceMix MixOf(AudioSource source)
    {
        var blend = source.Spatialize ? source.SpatialBlend : 0f;
        var attenuation = 1f;
        var spatialPan = 0f;
        if (blend > 0 && Listener is { } listener)
        {
            var offset = source.Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            attenuation = Rolloff(distance, source.MinDistance, source.MaxDistance);
            if (distance > 1e-5f) spatialPan = Vector3.Dot(listener.Transform.Right, offset / distance);
        }
        var listenerShare = source.IgnoreListenerVolume ? 1f : listenerVolume;
        var volume = source.Mute ? 0f : source.Volume * listenerShare * (1 + (attenuation - 1) * blend);
        var pan = Math.Clamp(source.PanStereo + (spatialPan - source.PanStereo) * blend, -1f, 1f);
        var running = source.IsPlaying && source.Pitch > 0;
        return new VoiceMix(volume, pan, running ? source.Pitch : 1f, running);
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source)
    {
        sources.Remove(source);
        device.Release(source);
    }

    internal void AddListener(AudioListener listener) => listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal void Advance(float realSeconds)
    {
        foreach (var source in sources) source.Advance(realSeconds);
    }

    internal void Submit() => device.Submit(sources, this);

    // Full volume within the near distance, then the inverse of the distance, silent past the far one.
    private static float Rolloff(float distance, float near, float far)
    {
        if (distance >= far) return 0;
        if (distance <= near || near <= 0) return 1;
        return near / distance;
    }
}

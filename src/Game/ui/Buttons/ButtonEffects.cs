using Kelto.Audio;
using Kelto.Vibration;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>What the buttons share: their sound or the standard click, their vibration or the standard one, and their messages.</summary>
internal static class ButtonEffects
{
    public static void PlaySoundOrClick(AudioEvent? sound)
    {
        if (sound is not null) sound.Play();
        else GlobalMessagesHub.Instance.Dispatch(RequestPlayClickSoundMessage.Instance);
    }

    public static void VibrateOrClick(VibrationType vibration)
    {
        if (vibration == VibrationType.None) GlobalMessagesHub.Instance.Dispatch(RequestPlayClickVibrationMessage.Instance);
        else Vibrate(vibration);
    }

    public static void Vibrate(VibrationType vibration) =>
        GlobalMessagesHub.Instance.Dispatch(new RequestPlayVibrationMessage(vibration.ToString()));

    /// <summary>The entries as message generators; one that is not a generator becomes none, with an error naming it.</summary>
    public static IMessageGenerator?[] AsGenerators(object?[] entries, Component owner, string listName)
    {
        var generators = new IMessageGenerator?[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            generators[i] = entries[i] as IMessageGenerator;
            if (generators[i] is null) DebugLog.LogError($"{owner}: {listName} #{i} is not a message generator ({entries[i]?.GetType().Name ?? "none"}), so it sends nothing");
        }
        return generators;
    }

    /// <summary>A new message of each generator on the global hub, in order; the entries that are none are passed over.</summary>
    public static void DispatchAll(IMessageGenerator?[] generators)
    {
        foreach (var generator in generators)
        {
            if (generator is not null) GlobalMessagesHub.Instance.Dispatch(generator.New());
        }
    }
}

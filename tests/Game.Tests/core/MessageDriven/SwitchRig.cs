using Kelto;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.MessageDriven;

/// <summary>A fresh world and hub, and three lit objects for the switches to turn on and off.</summary>
internal sealed class SwitchRig : IDisposable
{
    public SwitchRig()
    {
        CoreStatics.Reset();
        Test = new CoreTestWorld();
        Lamps = [Lamp("Lamp A"), Lamp("Lamp B"), Lamp("Lamp C")];
    }

    public CoreTestWorld Test { get; }
    public World World => Test.World;
    public SceneObject[] Lamps { get; }
    public bool[] LampsOn => [.. Lamps.Select(lamp => lamp.ActiveSelf)];

    /// <summary>A component wired while its object is off, so it is created with its fields set.</summary>
    public T Make<T>(Action<T> wire, string name = "Switch") where T : Component, new()
    {
        var obj = new SceneObject(name, World.Scenes.ActiveScene);
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        wire(component);
        obj.SetActive(true);
        return component;
    }

    public static void Send<T>() where T : new() => GlobalMessagesHub.Instance.Dispatch(new T());

    /// <summary>Frames of 1/60 s until the scaled clock has run the given seconds more.</summary>
    public void Seconds(float seconds) => Test.Frames((int)MathF.Round(seconds * 60));

    public void Dispose()
    {
        Test.Dispose();
        CoreStatics.Reset();
    }

    private SceneObject Lamp(string name) => new(name, World.Scenes.ActiveScene);
}

internal sealed class LightsOn;

internal sealed class LightsOff;

internal sealed class Noise;

internal sealed class LightsOnPredicate : MessagePredicateBase<LightsOn>;

internal sealed class LightsOffPredicate : MessagePredicateBase<LightsOff>;

internal sealed class NoisePredicate : MessagePredicateBase<Noise>;

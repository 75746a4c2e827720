using Kelto;
using Kelto.Vibration;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation;

/// <summary>
/// A haptics controller in a fresh world over a record with vibration on, whose platform call records each effect
/// with the physics step that played it. <see cref="Step"/> runs exactly one physics step.
/// </summary>
internal sealed class HapticsRig : IDisposable
{
    private readonly CoreTestWorld world;

    public HapticsRig(VibrationModel model)
    {
        CoreStatics.Reset();
        world = new CoreTestWorld();
        GameState.Instance = State;
        var obj = new SceneObject("Vibration Controller", world.World.Scenes.ActiveScene);
        obj.SetActive(false);
        Controller = obj.AddComponent<VibrationController>();
        Controller.model = model;
        Controller.haptics = Haptics;
        obj.SetActive(true);
    }

    public GameState State { get; } = new() { IsVibrationEnabled = true };
    public VibrationController Controller { get; }
    public RecordingHaptics Haptics { get; } = new();
    public World World => world.World;
    public IEnumerable<string> Texts => world.Texts;

    /// <summary>The model with these priorities, least important first, and the rest as the asset's defaults.</summary>
    public static VibrationModel Model(params VibrationType[] priorities) => new() { _vibrationPriorities = [.. priorities] };

    public static void Send(object message) => GlobalMessagesHub.Instance.Dispatch(message);

    public static void Ask(string effect) => Send(new RequestPlayVibrationMessage(effect));

    public void Step()
    {
        world.Clock.Advance(World.Time.FixedDeltaTime);
        World.RunFrame();
    }

    /// <summary>The effects played by the next physics step.</summary>
    public List<VibrationType> PlayedByNextStep()
    {
        var before = Haptics.Played.Count;
        Step();
        return [.. Haptics.Played.Skip(before).Select(play => (VibrationType)play.Effect)];
    }

    public void Dispose()
    {
        world.Dispose();
        CoreStatics.Reset();
    }

    internal sealed class RecordingHaptics : IHapticsLibrary
    {
        public List<(int Effect, long Step)> Played { get; } = [];

        public void Play(int effectType) => Played.Add((effectType, World.Current.PhysicsStepCount));
    }
}

using Kelto.Vibration;
using Module.Stages;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The haptics' settings and the controller that plays them, kept across scene loads so that the buttons and runners
/// of every scene vibrate. The player's runner asks for its own effects (<see cref="RunnerTemplate"/>).
/// </summary>
public static class HapticFeedback
{
    // Least to most important: a click gives way to anything, a finish to nothing.
    private static readonly VibrationType[] Priorities =
    [
        VibrationType.Selection, VibrationType.SoftImpact, VibrationType.LightImpact, VibrationType.MediumImpact,
        VibrationType.RigidImpact, VibrationType.HeavyImpact, VibrationType.WarningNotification, VibrationType.ErrorNotification,
        VibrationType.SuccessNotification,
    ];

    public static VibrationController Install(World world, IHapticsLibrary haptics)
    {
        // Wired while inactive, so the controller is created with its model and haptics.
        var obj = new SceneObject("Vibration Controller", world.Scenes.Persistent);
        obj.SetActive(false);
        var controller = obj.AddComponent<VibrationController>();
        controller.model = CreateModel();
        controller.haptics = haptics;
        obj.SetActive(true);
        return controller;
    }

    private static VibrationModel CreateModel() => new()
    {
        _vibrationPriorities = [.. Priorities],
        buttonClick = VibrationType.Selection,
        // Crossing the finish line is felt, whatever the place.
        _messageAndVibrationPairs =
        [
            new VibrationModel.MessageAndVibrationPair { message = new StageClearedMessagePredicate(), vibration = nameof(VibrationType.SuccessNotification) },
        ],
    };
}

namespace Kelto.Vibration;

/// <summary>The haptic effects; other parts hold them as values or as their names in text.</summary>
public enum VibrationType
{
    None = 9,
    Selection = 0,
    SuccessNotification = 1,
    WarningNotification = 2,
    ErrorNotification = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
}

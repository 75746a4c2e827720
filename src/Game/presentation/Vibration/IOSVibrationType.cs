namespace Kelto.Vibration;

/// <summary>The effects of one phone platform, kept in the model's mapping; nothing plays them by this numbering.</summary>
public enum IOSVibrationType
{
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

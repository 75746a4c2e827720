namespace Kelto;

/// <summary>The framework's entry to a phone's haptic engine: on this platform every call does nothing.</summary>
public static class TapticEngineBridge
{
    public static void TriggerNotificationFeedback(int type) { }

    public static void TriggerSelectionFeedback() { }

    public static void TriggerImpactFeedback(int style) { }
}

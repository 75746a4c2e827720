namespace Kelto.Vibration;

/// <summary>
/// The platform's haptics: plays one effect, numbered as <see cref="VibrationType"/> numbers them (0 to 8). It never
/// falls back to a plain vibration and never rumbles a game controller; nothing comes back.
/// </summary>
public interface IHapticsLibrary
{
    void Play(int effectType);
}

namespace Kelto.Vibration;

/// <summary>
/// Reads effect names as the haptics take them: exactly a <see cref="VibrationType"/> name, letter case included. A
/// number, a padded name or a list of names is no name, though the enum parser would take them. Allocates nothing.
/// </summary>
public static class VibrationNames
{
    private static readonly Dictionary<string, VibrationType> ByName =
        Enum.GetValues<VibrationType>().ToDictionary(value => value.ToString(), StringComparer.Ordinal);

    public static bool TryParse(string? name, out VibrationType effect)
    {
        effect = VibrationType.None;
        return name is not null && ByName.TryGetValue(name, out effect);
    }
}

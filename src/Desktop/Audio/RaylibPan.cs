namespace Sprintfield.Desktop.Audio;

/// <summary>
/// The one place the game's stereo pan (-1 all left, 1 all right) becomes raylib's, which runs the other way round:
/// 0 is all right, 1 all left, 0.5 the centre.
/// </summary>
internal static class RaylibPan
{
    public static float FromStereoPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
}

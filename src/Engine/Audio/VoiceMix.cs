namespace Sprintfield.Engine.Audio;

/// <summary>How one source is to be heard this frame: what a device applies to its voice.</summary>
/// <param name="Volume">0 to 1, with mute, the listener's volume and the distance all counted in.</param>
/// <param name="Pan">-1 all left to 1 all right.</param>
/// <param name="Pitch">Always above 0 while <paramref name="Running"/>.</param>
/// <param name="Running">Playing, not paused, and with a pitch above 0.</param>
public readonly record struct VoiceMix(float Volume, float Pan, float Pitch, bool Running);

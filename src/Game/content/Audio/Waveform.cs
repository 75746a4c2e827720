namespace Sprintfield.Game.Content;

/// <summary>The shapes of the synthesiser's oscillators.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}

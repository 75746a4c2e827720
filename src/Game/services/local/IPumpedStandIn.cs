namespace Sprintfield.Game.Services.Local;

/// <summary>A stand-in whose callbacks wait for the once-a-frame pump, so they run on the main thread.</summary>
internal interface IPumpedStandIn
{
    void Pump();
}

namespace Kelto.Advertising;

/// <summary>An error reported by the ad mediation SDK; its text form is what gets logged.</summary>
public sealed record AdError(int Code, string Description)
{
    public override string ToString() => Code + ": " + Description;
}

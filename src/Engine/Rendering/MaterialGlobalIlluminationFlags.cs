namespace Sprintfield.Engine.Rendering;

/// <summary>How a material's emission counts towards the scene's light; the host reads only whether it glows at all.</summary>
[Flags]
public enum MaterialGlobalIlluminationFlags
{
    None = 0,
    RealtimeEmissive = 1,
    BakedEmissive = 2,
    AnyEmissive = RealtimeEmissive | BakedEmissive,
    EmissiveIsBlack = 4,
}

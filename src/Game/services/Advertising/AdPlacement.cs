namespace Kelto.Advertising;

/// <summary>The placement record of a granted reward.</summary>
public sealed record AdPlacement(string Name);

namespace Kelto.Advertising;

/// <summary>One ad impression, with the SDK's complete text of it.</summary>
public sealed record AdImpressionData(string AllData);

namespace Sprintfield.Engine.Platform;

/// <summary>The four words of <see cref="GlobalRandom"/>; restoring them replays the same numbers.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);

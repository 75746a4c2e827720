namespace Sprintfield.Engine.Rendering;

/// <summary>A colour (with its alpha) at a point of a gradient, 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);

namespace Sprintfield.Engine.Skeletal;

/// <summary>Consecutive triangles of a skeleton's draw data that show the same atlas page.</summary>
public readonly record struct SkeletonDrawRun(AtlasPage Page, int FirstIndex, int IndexCount);

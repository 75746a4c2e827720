namespace Sprintfield.Engine.Animation;

/// <summary>Which part of a transform's local placement a curve drives.</summary>
internal enum AnimatedProperty
{
    LocalPosition,
    LocalRotation,
}

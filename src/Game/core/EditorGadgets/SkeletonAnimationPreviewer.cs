using Sprintfield.Engine;

namespace Kelto.EditorGadgets;

/// <summary>Lets the editor play a skeleton's animations on an object that is not running; nothing at run time.</summary>
public sealed class SkeletonAnimationPreviewer : Component;

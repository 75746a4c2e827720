using Sprintfield.Engine;

namespace Kelto.EditorGadgets;

/// <summary>Marks an object whose animator an editor tool works on; nothing at run time.</summary>
public sealed class AnimationControllerToolbox : Component;

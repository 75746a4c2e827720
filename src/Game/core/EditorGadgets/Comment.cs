using Sprintfield.Engine;

namespace Kelto.EditorGadgets;

/// <summary>A note left on an object for whoever edits the scene next; nothing at run time.</summary>
public sealed class Comment : Component;

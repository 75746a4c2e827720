using Sprintfield.Engine;

namespace Kelto.EditorGadgets;

/// <summary>The time scales an editor tool offers for speeding up or slowing down a running scene; nothing at run time.</summary>
public sealed class EditorTimeController : Component
{
    public List<float> timeScales = [0f, 0.1f, 0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 5f, 10f];
}

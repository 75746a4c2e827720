/*
 * Records physics callbacks as short text lines, so that a test can compare a whole sequence of
 * calls with a list of strings. Watch attaches one journal to each given side, and all of them
 * append to the same list, which keeps the calls of several objects in the order they came.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

/// <summary>Writes every trigger and collision call it gets into a shared journal, normals rounded.</summary>
internal sealed class ContactJournal : Component, ITriggerHandler, ICollisionHandler
{
    public List<string> Entries = new();
    public string Label = "";

    public void OnTriggerEnter(Collider other) => Entries.Add($"{Label} enter {other.Name}");
    public void OnTriggerExit(Collider other) => Entries.Add($"{Label} exit {other.Name}");
    public void OnCollisionEnter(Collision c) => Entries.Add($"{Label} hit {c.Collider.Name} {Round(c.Contact.Normal)}");
    public void OnCollisionStay(Collision c) => Entries.Add($"{Label} stay {c.Collider.Name} {Round(c.Contact.Normal)}");
    public void OnCollisionExit(Collision c) => Entries.Add($"{Label} left {c.Collider.Name}");

    /// <summary>
    /// Whole numbers hide small solver errors: (0.02, 0.99, 0) is written as (0,1,0).
    /// </summary>
    private static string Round(Vector3 v) => $"({R(v.X)},{R(v.Y)},{R(v.Z)})";

    private static string R(float f) => (MathF.Round(f) + 0f).ToString("0", System.Globalization.CultureInfo.InvariantCulture); // + 0 turns -0 into 0

    public static List<string> Watch(List<string> entries, params Component[] sides)
    {
        // The list and label are set before the component is attached, so no call can land in the
        // journal's own default list.
        foreach (var side in sides) side.SceneObject.AddComponent(new ContactJournal { Entries = entries, Label = side.Name });
        return entries;
    }
}

/*
 * Turns each callback into a "label.callback" line, so that several recorders given the same list
 * show the order in which the engine called them.
 */
using Sprintfield.Engine;

namespace Sprintfield.Engine.Tests.Core;

/// <summary>Writes every callback it receives, with its name, into a shared journal.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Starts as a private list; assign the shared one before AddComponent, or the create and
    /// enable notes are lost to it.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    protected void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnFixedStep() => Note("fixed");
    protected override void OnUpdate() => Note("update");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroyed() => Note("destroyed");
    protected override void OnApplicationPause() => Note("pause");
    protected override void OnApplicationResume() => Note("resume");
    protected override void OnApplicationQuit() => Note("quit");
}

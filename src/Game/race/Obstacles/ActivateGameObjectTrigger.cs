using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Product;

/// <summary>Whatever enters its trigger switches the listed objects on (or off, when <see cref="setActive"/> is false).</summary>
public sealed class ActivateGameObjectTrigger : Component, ITriggerHandler
{
    public SceneObject[] objectsToActivate = [];
    public bool setActive = true;

    public void OnTriggerEnter(Collider other)
    {
        foreach (var obj in objectsToActivate) obj.SetActive(setActive);
    }
}

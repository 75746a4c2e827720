namespace Sprintfield.Engine.Physics;

/// <summary>
/// Implemented by components that react to triggers: called on the trigger's object, on the object of the collider
/// that meets it and on that collider's rigid body object. Enter and exit come from the overlaps of each physics
/// step; an exit also comes at once when either collider is deactivated, disabled or destroyed while inside.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}

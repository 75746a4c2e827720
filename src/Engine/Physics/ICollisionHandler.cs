namespace Sprintfield.Engine.Physics;

/// <summary>
/// Implemented by components that react to solid contacts: called on both colliders' objects and on their rigid
/// body objects. Enter on the first step of a contact, stay on each later step, exit on the first step without it;
/// an exit also comes at once when either collider or body is deactivated, disabled or destroyed while touching.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }
    void OnCollisionStay(Collision collision) { }
    void OnCollisionExit(Collision collision) { }
}

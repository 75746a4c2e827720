namespace Sprintfield.Engine;

/// <summary>Advances the physics simulation by one fixed step and reports that step's contacts.</summary>
public interface IPhysicsStepper
{
    void Step(float fixedDelta);
}

namespace Sprintfield.Engine;

/// <summary>Indices of the per-frame callback lists a component can be registered in.</summary>
internal static class CallbackLists
{
    public const int FixedStep = 0;
    public const int Update = 1;
    public const int LateUpdate = 2;
    public const int Count = 3;
}

namespace Sprintfield.Engine.Input;

/// <summary>The keys that edit a text field, as flags of the keys that went down this frame.</summary>
[Flags]
public enum EditKeys
{
    None = 0,
    Backspace = 1,
    Delete = 2,
    Left = 4,
    Right = 8,
    Home = 16,
    End = 32,
    Enter = 64,
}

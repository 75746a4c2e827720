namespace Kelto.UI;

/// <summary>A root UI as navigation knows it: by name, which a template and its instance share.</summary>
public interface IRootUI
{
    string Name { get; }
}

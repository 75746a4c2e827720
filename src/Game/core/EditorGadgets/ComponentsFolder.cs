using Sprintfield.Engine;

namespace Kelto.EditorGadgets;

/// <summary>Folds the components below it in the inspector under one heading; nothing at run time.</summary>
public sealed class ComponentsFolder : Component
{
    public string folderName = "";
    public int componentsInFolder;
    public bool show;
}

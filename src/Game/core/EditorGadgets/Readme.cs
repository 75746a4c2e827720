using Sprintfield.Engine.UI;

namespace Kelto.EditorGadgets;

/// <summary>Documentation kept inside the project, shown by the editor; nothing at run time.</summary>
public sealed class Readme
{
    public Texture? icon;
    public string title = "";
    public List<Section> sections = [];
    public bool allowToEdit = true;

    public sealed class Section
    {
        public bool spaceBefore;
        public string heading = "";
        public string text = "";
        public string linkText = "";
        public string url = "";
        public bool spaceAfter;
    }
}

namespace Kelto.Collections;

/// <summary>A list of texts for the editor; converts to and from the list itself, never a copy.</summary>
[Serializable]
public struct AttributableStringsList(List<string> list)
{
    public List<string> list = list;

    public static implicit operator List<string>(AttributableStringsList strings) => strings.list;

    public static implicit operator AttributableStringsList(List<string> list) => new(list);
}

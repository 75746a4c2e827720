namespace Kelto.EditorGadgets;

/// <summary>A list of texts kept in an asset, such as the keys of remote values that a screen offers.</summary>
public sealed class StringList : ScriptableModel
{
    public List<string> values = [];

    public IReadOnlyList<string> Values => values;
}

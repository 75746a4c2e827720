using System.Text;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>A string model answering its parts joined in order, at any index; with <see cref="separateWithSpaces"/> one space between parts.</summary>
public sealed class ConcatenatorStringModelComponent : Component, IStringModel
{
    public ConcatenatedItem[] textParts = [];
    public bool separateWithSpaces;

    public string? GetString(int index)
    {
        var joined = new StringBuilder();
        for (var i = 0; i < textParts.Length; i++)
        {
            if (i > 0 && separateWithSpaces) joined.Append(' ');
            var part = textParts[i];
            joined.Append(part.stringModel is IStringModel model ? model.GetString(part.index) : part.text);
        }
        return joined.ToString();
    }

    public HashSet<Type>? GetStringValuesEnum() => null;
}

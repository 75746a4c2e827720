using System.Text;

namespace Sprintfield.Engine.Mathematics;

/// <summary>
/// The 32-bit FNV-1a hash of a name's UTF-8 bytes: the same in every run and on every machine, unlike
/// <see cref="string.GetHashCode()"/>. Animator parameters and states and material properties are addressed by it.
/// </summary>
public static class NameHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Span<byte> bytes = stackalloc byte[4];
        var hash = OffsetBasis;
        // Unpaired surrogates become U+FFFD, as the UTF-8 encoder writes them.
        foreach (var rune in name.EnumerateRunes())
        {
            var count = rune.EncodeToUtf8(bytes);
            for (var i = 0; i < count; i++) hash = (hash ^ bytes[i]) * Prime;
        }
        return unchecked((int)hash);
    }
}

using Kelto;
using Sprintfield.Engine.Animation;

namespace Kelto.EditorGadgets;

/// <summary>
/// An animator parameter named once on its holder; the name's hash is computed on first use and kept, and the
/// parameter converts to it wherever the animator takes a hash. An empty name stands for no parameter.
/// </summary>
public class AnimatorParameter
{
    public string? name;

    private int? hash;

    public AnimatorParameter() { }

    public AnimatorParameter(string name) => this.name = name;

    public string? Name => name;

    public virtual bool IsNull => string.IsNullOrEmpty(name);

    public int Hash
    {
        get
        {
            if (hash is null) CacheHash();
            return hash!.Value;
        }
    }

    public static implicit operator int(AnimatorParameter parameter) => parameter.Hash;

    public virtual void CacheHash() => hash = Animator.StringToHash(name ?? "");

    /// <summary>Holders call it when they are created; a parameter without a name is not checked.</summary>
    public void AssertExists(Animator animator)
    {
        if (string.IsNullOrEmpty(name)) return;
        foreach (var parameter in animator.Parameters)
        {
            if (parameter.Name == name) return;
        }
        DebugLog.Assert(false, string.Format("{0} does not contain parameter named {1}", animator, name));
    }

    public override string ToString() => name ?? "";
}

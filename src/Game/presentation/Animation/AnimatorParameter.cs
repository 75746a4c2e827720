using Kelto;
using Sprintfield.Engine.Animation;

namespace Kelto.EditorGadgets;

/// <summary>
/// The name of an animator parameter, typed once on the component that holds it. Its hash is computed on first use
/// and kept, so holders pass the parameter itself wherever the animator takes a parameter hash.
/// </summary>
[Serializable]
public class AnimatorParameter
{
    public string name = "";

    /// <summary>Empty until first use; the name never changes at run time, so it never goes stale.</summary>
    protected int? hash;

    public AnimatorParameter()
    {
    }

    public AnimatorParameter(string name) => this.name = name;

    public string Name => name;

    public virtual bool IsNull => string.IsNullOrEmpty(name);

    public int Hash
    {
        get
        {
            if (hash is null) CacheHash();
            return hash!.Value;
        }
    }

    public virtual void CacheHash() => hash = Animator.StringToHash(name);

    public static implicit operator int(AnimatorParameter parameter) => parameter.Hash;

    /// <summary>An empty name is allowed and skips the check; any other must name one of the animator's parameters.</summary>
    public void AssertExists(Animator animator)
    {
        if (IsNull) return;
        var parameters = animator.Parameters;
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name) return;
        DebugLog.AssertFormat(false, "{0} does not contain parameter named {1}", animator, name);
    }

    public override string ToString() => name;
}

using Sprintfield.Engine.Animation;

namespace Kelto.EditorGadgets;

/// <summary>A state of an animator layer by its full path: the layer's name, a full stop and the state's name.</summary>
[Serializable]
public class AnimatorState : AnimatorParameter
{
    public string layer = "";

    public AnimatorState()
    {
    }

    public AnimatorState(string layer, string name) : base(name) => this.layer = layer;

    public string Layer => layer;

    public override bool IsNull => base.IsNull || string.IsNullOrEmpty(layer);

    public override void CacheHash() => hash = Animator.StringToHash(layer + "." + name);
}

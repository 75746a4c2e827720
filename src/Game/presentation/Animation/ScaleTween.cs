using System.Numerics;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;

namespace Kelto.Animation.Tween;

/// <summary>Scales a target's x and y by curves of the progress mapped onto ranges (unclamped); z stays as it is.</summary>
public sealed class ScaleTween : TweenBase
{
    [Required] public Transform? target;
    [Required] public AnimationCurve? scaleXCurve;
    [Required] public AnimationCurve? scaleYCurve;
    public FloatRange scaleXRange = new(1, 1);
    public FloatRange scaleYRange = new(1, 1);

    protected override void UpdateTween(float progress)
    {
        var scale = target!.LocalScale;
        target.LocalScale = new Vector3(
            scaleXRange.LerpUnclamped(scaleXCurve!.Evaluate(progress)),
            scaleYRange.LerpUnclamped(scaleYCurve!.Evaluate(progress)),
            scale.Z);
    }
}

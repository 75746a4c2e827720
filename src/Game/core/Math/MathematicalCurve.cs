using Sprintfield.Engine.Mathematics;

namespace Kelto.Utils;

/// <summary>An editor-set curve on [0, 1] with cached samples and the running area under it.</summary>
[Serializable]
public sealed class MathematicalCurve
{
    private const int DefaultAreaSamples = 21;

    public AnimationCurve curve = new();
    public float[] samples = [];
    public float[] areaSamples = [];
    public float sampleEveryX;

    public float Evaluate(float t) => curve.Evaluate(t);

    /// <summary>The curve at evenly spaced points from 0 to 1; cached while the count stays the same.</summary>
    public float[] GetSamples(int samplesCount)
    {
        if (samples.Length == samplesCount) return samples;
        DebugLog.Assert(samplesCount > 1, "At least 2 samples are required. Got " + samplesCount);
        samples = new float[samplesCount];
        for (var i = 0; i < samplesCount; i++) samples[i] = curve.Evaluate(i / (float)(samplesCount - 1));
        return samples;
    }

    /// <summary>The trapezoid integral of the curve from 0 up to each sample point.</summary>
    public float[] GetAreaSamples(int samplesCount)
    {
        if (areaSamples.Length == samplesCount) return areaSamples;
        var values = GetSamples(samplesCount);
        sampleEveryX = 1f / (samplesCount - 1);
        areaSamples = new float[samplesCount];
        for (var i = 0; i + 1 < samplesCount; i++)
        {
            areaSamples[i + 1] = areaSamples[i] + sampleEveryX * (values[i] + values[i + 1]) / 2f;
        }
        return areaSamples;
    }

    /// <summary>The area under the curve from 0 to t (at most 1; t must not be negative).</summary>
    public float EvaluateAreaUpTo(float t)
    {
        if (areaSamples.Length == 0) GetAreaSamples(DefaultAreaSamples);
        t = MathF.Min(t, 1f);
        var last = areaSamples.Length - 2;
        var k = System.Math.Min((int)MathF.Floor(t / sampleEveryX), last);
        var f = System.Math.Clamp((t - k * sampleEveryX) / sampleEveryX, 0f, 1f);
        return areaSamples[k] + (areaSamples[k + 1] - areaSamples[k]) * f;
    }
}

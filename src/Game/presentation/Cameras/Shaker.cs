using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;

namespace Kelto.Cameras;

/// <summary>
/// Moves its objects by a smooth noise offset in world x and y every frame while enabled: a camera or screen shake,
/// switched on and off by enabling the component. The offset is taken off again before the next one is put on, so
/// another component may move an object between frames and the shake follows it; disabled, it leaves the objects where
/// they would be without it. It runs on real time, so it goes on while the game's time scale is 0.
/// </summary>
public sealed class Shaker : Component
{
    public float jitter = 1f;
    public float shakeAmount = 1f;
    public ShakedObject[] shakedObjects = [];

    public Vector3 offset;
    public float noiseX;
    public float noiseY;
    public Vector2 noiseSample;

    protected override void OnCreate()
    {
        noiseSample = World.Random.InsideUnitCircle * jitter * 5f;
        if (shakedObjects.Length == 0) shakedObjects = [new ShakedObject { transform = Transform }];
    }

    protected override void OnEnable() => offset = Vector3.Zero;

    protected override void OnLateUpdate()
    {
        var time = World.Time.RealTimeSinceStartup;
        noiseX = PerlinNoise.Sample(noiseSample.X + time * jitter, 0f);
        noiseY = PerlinNoise.Sample(noiseSample.Y + time * jitter, 0f);
        foreach (var shaked in shakedObjects)
            if (shaked.transform is { } moved) shaked.originalPosition = moved.Position - Scaled(shaked);
        offset = new Vector3((noiseX - 0.5f) * shakeAmount, (noiseY - 0.5f) * shakeAmount, 0f);
        foreach (var shaked in shakedObjects)
            if (shaked.transform is { } moved) moved.Position = shaked.originalPosition + Scaled(shaked);
    }

    protected override void OnDisable()
    {
        foreach (var shaked in shakedObjects)
            if (shaked.transform is { } moved) moved.Position -= Scaled(shaked);
    }

    private Vector3 Scaled(ShakedObject shaked) => new(offset.X * shaked.shakeFactor.X, offset.Y * shaked.shakeFactor.Y, 0f);

    [Serializable]
    public sealed class ShakedObject
    {
        public Transform? transform;
        public Vector2 shakeFactor = Vector2.One;
        public Vector3 originalPosition;
    }
}

using System.Numerics;
using Sprintfield.Engine.Mathematics;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Simple particle effects, simulated every frame on scaled time and drawn by the host as camera-facing squares.
/// While playing, a cycle of <see cref="Duration"/> seconds emits <see cref="RateOverTime"/> particles a second
/// and its <see cref="Bursts"/>; a looping system starts the next cycle, another stops emitting after one.
/// Particles start at a random point within <see cref="ShapeRadius"/> of the object, moving at
/// <see cref="StartSpeed"/> in a random direction within <see cref="ConeAngle"/> degrees of the object's up, then
/// fall by <see cref="GravityModifier"/> times 9.81 and live <see cref="StartLifetime"/> seconds, taking their
/// colour from <see cref="ColorOverLifetime"/> and their size from <see cref="SizeOverLifetime"/> (a factor of
/// <see cref="StartSize"/>) over their normalised age. Particles stay where they were emitted when the object
/// moves. At most <see cref="MaxParticles"/> live at once; the buffer is made when the system is created, so a
/// running system allocates nothing. The system's own generator keeps the game's random sequence untouched.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    private readonly GlobalRandom random = new(1);
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emissionDebt;
    private bool playing;
    private bool emitting;

    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnEnable = true;
    public float StartLifetime = 1f;
    public float StartSpeed = 2f;
    public float StartSize = 0.2f;
    public Color StartColor = Color.White;
    public float GravityModifier;
    public int MaxParticles = 200;
    public float RateOverTime = 10f;
    public ParticleBurst[] Bursts = [];
    public float ShapeRadius;
    public float ConeAngle = 25f;
    public Gradient? ColorOverLifetime;
    public AnimationCurve? SizeOverLifetime;
    /// <summary>Seeds the system's generator; 0 seeds it from the component's creation order.</summary>
    public int RandomSeed;

    public bool IsPlaying => playing;
    public bool IsEmitting => emitting;
    /// <summary>Playing, or with particles still alive.</summary>
    public bool IsAlive => playing || count > 0;
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a new cycle (a system already emitting goes on); with children, every system below too.</summary>
    public void Play(bool withChildren = true) => ForEach(this, withChildren, static s => s.PlaySelf());

    /// <summary>Stops emitting; the live particles finish their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        ForEach(this, withChildren, clear ? static s => { s.StopSelf(); s.count = 0; } : static s => s.StopSelf());

    public void Clear(bool withChildren = true) => ForEach(this, withChildren, static s => s.count = 0);

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int particleCount)
    {
        EnsureBuffer();
        for (var i = 0; i < particleCount; i++) Spawn();
    }

    // The buffer is made with the system, not at its first play: a runner's boost trail plays in the middle of a race.
    protected override void OnCreate()
    {
        random.InitState(RandomSeed != 0 ? RandomSeed : (int)CreationId);
        EnsureBuffer();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) PlaySelf();
    }

    protected override void OnUpdate() => Simulate(World.Time.DeltaTime);

    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0) return;
        AgeParticles(deltaTime);
        if (emitting) EmitOver(deltaTime);
        if (playing && !emitting && count == 0) playing = false;
    }

    private void PlaySelf()
    {
        if (emitting) return;
        EnsureBuffer();
        playing = true;
        emitting = true;
        cycleTime = 0;
        emissionDebt = 0;
        // A burst at the very start goes out with the first frame.
        FireBursts(-1, 0);
    }

    private void StopSelf() => emitting = false;

    private void EmitOver(float deltaTime)
    {
        var start = cycleTime;
        cycleTime += deltaTime;
        emissionDebt += RateOverTime * deltaTime;
        var due = (int)emissionDebt;
        emissionDebt -= due;
        for (var i = 0; i < due; i++) Spawn();

        if (cycleTime < Duration)
        {
            FireBursts(start, cycleTime);
            return;
        }
        FireBursts(start, Duration);
        if (!Looping)
        {
            emitting = false;
            return;
        }
        cycleTime -= Duration;
        FireBursts(-1, cycleTime);
    }

    /// <summary>Bursts whose time lies in (from, to] of the cycle.</summary>
    private void FireBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time <= from || burst.Time > to) continue;
            for (var i = 0; i < burst.Count; i++) Spawn();
        }
    }

    private void AgeParticles(float deltaTime)
    {
        var fall = new Vector3(0, -Gravity * GravityModifier * deltaTime, 0);
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter and nothing moves but one particle.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * deltaTime;
            Shade(ref p);
            i++;
        }
    }

    private void Spawn()
    {
        if (count >= particles.Length) return;
        var up = Transform.Up;
        var direction = RandomDirectionInCone(up, ConeAngle);
        var offset = ShapeRadius > 0 ? RandomDirectionInCone(up, 180) * ShapeRadius * MathF.Cbrt(random.Value) : Vector3.Zero;
        ref var p = ref particles[count++];
        p.Position = Transform.Position + offset;
        p.Velocity = direction * StartSpeed;
        p.Age = 0;
        p.Lifetime = MathF.Max(StartLifetime, 1e-3f);
        p.StartSize = StartSize;
        p.StartColor = StartColor;
        Shade(ref p);
    }

    private void Shade(ref Particle p)
    {
        var life = p.Age / p.Lifetime;
        p.Color = ColorOverLifetime is { } gradient ? Multiply(p.StartColor, gradient.Evaluate(life)) : p.StartColor;
        p.Size = SizeOverLifetime is { } curve ? p.StartSize * curve.Evaluate(life) : p.StartSize;
    }

    /// <summary>A uniform direction within an angle of the axis (180 degrees: any direction).</summary>
    private Vector3 RandomDirectionInCone(Vector3 axis, float degrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(degrees, 0, 180) * MathF.PI / 180);
        var cos = 1 - random.Value * (1 - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var (s, c) = MathF.SinCos(random.Value * 2 * MathF.PI);
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * c + other * s) * sin;
    }

    private void EnsureBuffer()
    {
        var capacity = Math.Max(MaxParticles, 0);
        if (particles.Length == capacity) return;
        Array.Resize(ref particles, capacity);
        count = Math.Min(count, capacity);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static void ForEach(ParticleSystem root, bool withChildren, Action<ParticleSystem> action)
    {
        action(root);
        if (withChildren) ForEachBelow(root.Transform, action);
    }

    private static void ForEachBelow(Transform transform, Action<ParticleSystem> action)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            var components = child.SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is ParticleSystem system) action(system);
            ForEachBelow(child, action);
        }
    }
}

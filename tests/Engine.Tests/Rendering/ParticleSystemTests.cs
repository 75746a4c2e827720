/*
 * Runs particle systems frame by frame in a test world, at 60 frames a second, and checks
 * emission, ageing, stopping, the particle limit and allocation. The System helper sets a system
 * up while its object is inactive and then activates it; from there it plays by itself, so the
 * tests only advance frames and read its state. Long lifetimes keep particles from dying where a
 * test counts what was emitted.
 */
using System.Numerics;
using Sprintfield.Engine.Mathematics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Engine.Tests.Rendering;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters to the allocation count
/// below.
/// </summary>
[Collection(AllocationCollection.Name)]
public class ParticleSystemTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void ARateEmitsThatManyParticlesASecond()
    {
        var system = System(s =>
        {
            s.RateOverTime = 30;
            s.StartLifetime = 10;
        });

        test.Frames(60);

        // 60 frames are one second, so 30 are due; one either way allows for rounding in the
        // summed frame times.
        Assert.InRange(system.ParticleCount, 29, 31);
    }

    [Fact]
    public void BurstsGoOffOncePerCycle()
    {
        var system = System(s =>
        {
            s.RateOverTime = 0;
            s.Duration = 1;
            s.Bursts = [new ParticleBurst(0, 5), new ParticleBurst(0.5f, 2)];
            s.StartLifetime = 100;
        });

        test.Frames(140); // 2.33 s: cycles start at 0, 1 and 2 s, and are half way at 0.5 and 1.5 s

        // Nothing dies within 100 s, so the count is the total emitted: three bursts of 5 and two
        // of 2, 19 in all.
        Assert.Equal(3 * 5 + 2 * 2, system.ParticleCount);
    }

    [Fact]
    public void ASystemThatDoesNotLoopStopsAfterOneCycleAndEndsWhenItsParticlesDie()
    {
        var system = System(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.RateOverTime = 20;
            s.StartLifetime = 0.25f;
        });

        // 0.6 s is past the 0.5 s cycle, but particles emitted near its end live 0.25 s longer,
        // until about 0.75 s.
        test.Frames(36);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive);

        // Now at 1.1 s, when the last particle is long dead and the system has ended by itself.
        test.Frames(30);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void ParticlesAgeMoveAndTakeTheirColourAndSizeFromTheirAge()
    {
        var system = System(s =>
        {
            s.RateOverTime = 0;
            s.StartSpeed = 2;
            s.ConeAngle = 0;
            s.StartLifetime = 2;
            s.StartSize = 0.5f;
            s.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.Black));
            s.SizeOverLifetime = new AnimationCurve(new Keyframe(0, 1, 1, 1), new Keyframe(1, 2, 1, 1));
        });
        // With a rate of zero, this is the only particle, so index 0 below is sure to be it.
        system.Emit(1);

        test.Frames(60);

        // After 1 s the particle is half way through its 2 s life. It has moved 2 * 1 = 2 straight
        // up, as the cone angle is 0, its colour is midway from white to black, and its size is
        // 0.5 * 1.5 = 0.75. The tolerances leave room for about a frame of difference.
        var particle = system.Particles[0];
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), particle.Position) < 0.05f, $"{particle.Position}");
        Assert.Equal(0.5f, particle.Color.R, 0.02f);
        Assert.Equal(0.75f, particle.Size, 0.02f);
    }

    [Fact]
    public void StopReachesTheSystemsBelowAndClearEmptiesThem()
    {
        var parent = System(s => s.StartLifetime = 10);
        var child = new SceneObject("Child", parent.Transform).AddComponent<ParticleSystem>();
        child.StartLifetime = 10;
        test.Frames(10);

        // By default, Stop reaches the children and leaves living particles alone, so the child
        // stops emitting but keeps what it has.
        parent.Stop();
        Assert.False(child.IsEmitting);
        Assert.True(child.ParticleCount > 0);

        // Without the children, the clear empties the parent only.
        parent.Stop(withChildren: false, clear: true);
        Assert.Equal(0, parent.ParticleCount);
        Assert.True(child.ParticleCount > 0);
    }

    [Fact]
    public void NoMoreThanMaxParticlesLive()
    {
        var system = System(s =>
        {
            s.MaxParticles = 8;
            s.RateOverTime = 1000;
            s.StartLifetime = 10;
        });

        // At 1000 a second these frames ask for well over 100 particles, so the limit is what
        // holds the count at 8.
        test.Frames(10);

        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void ARunningSystemAllocatesNothingEvenWhenStoppedAndStartedAgain()
    {
        var system = System(s =>
        {
            s.RateOverTime = 200;
            s.StartLifetime = 0.3f;
            s.Bursts = [new ParticleBurst(0.1f, 10)];
            s.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.Clear));
        });
        // The child is there because Stop and Play on the parent also go through the systems below
        // it.
        new SceneObject("Child", system.Transform).AddComponent<ParticleSystem>();
        void Run()
        {
            for (var i = 0; i < 120; i++)
            {
                // Stops at frames 0, 20, 40 and so on, and plays again 10 frames after each, so
                // six restarts fall within one run.
                if (i % 20 == 0) system.Stop();
                if (i % 20 == 10) system.Play();
                test.Frames(1);
            }
        }
        // The first run takes the one-time costs, such as compiling methods and growing buffers,
        // so that the measured run shows only what each frame costs.
        Run();

        Assert.Equal(0, Allocations.Of(Run));
    }

    /// <summary>
    /// The object stays inactive until it is configured, so the system's first frame already has
    /// its settings; a burst at time 0 would otherwise be easy to miss.
    /// </summary>
    private static ParticleSystem System(Action<ParticleSystem> configure)
    {
        var obj = new SceneObject("Particles");
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        configure(system);
        obj.SetActive(true);
        return system;
    }
}

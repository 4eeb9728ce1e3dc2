/*
 * Checks that a particle effect stops emitting on request, repeats exactly between runs and
 * freezes with game time. Each test builds its own game, steps it at 60 frames a second and reads
 * particles back from the component.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class ParticleEffectTests
{
    [Fact]
    public void Emission_SwitchesOff_AndLiveParticlesRunOut()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var smoke = host.CreateObject("Exhaust").AddComponent<ParticleEffect>(p => p.UseSmokePreset());
        var emission = smoke.Emission;
        host.RunFrames(60);
        var alive = smoke.ParticleCount;
        Assert.InRange(alive, 20, 30);

        // Set through the object fetched before the frames ran, the switch must still reach the
        // effect itself.
        emission.Enabled = false;
        Assert.False(smoke.EnableEmission);
        host.RunFrames(10);
        Assert.InRange(smoke.ParticleCount, 1, alive);
        // Lifetime in seconds times 60 gives frames; the extra one makes up for the fraction the
        // cast drops.
        host.RunFrames((int)(smoke.Lifetime * 60f) + 1);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void Particles_RepeatFromRunToRun()
    {
        static ParticleView Run()
        {
            using var game = TestGame.Create();
            var host = game.Host;
            var dust = host.CreateObject("Dust").AddComponent<ParticleEffect>(p => p.UseDustPreset());
            host.RunFrames(45);
            return dust.GetParticle(5);
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Particles_HoldStill_WhileGameTimeStands()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var smoke = host.CreateObject("Exhaust").AddComponent<ParticleEffect>();
        host.RunFrames(30);
        host.Time.TimeScale = 0f;
        // One frame at scale 0 comes before the snapshot, so time stands throughout the frames
        // compared.
        host.RunFrame();
        var before = smoke.GetParticle(0);
        host.RunFrames(30);
        Assert.Equal(before, smoke.GetParticle(0));
    }
}

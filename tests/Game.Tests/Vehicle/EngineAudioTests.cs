/*
 * Checks the engine, gear and crash sounds of the two truck audio components against the state of
 * their audio sources. Most scenes hold a truck floating at 50 m, away from any ground, and the
 * pitch tests also switch the drivetrain off so that the revs they write stay in place. Stored
 * settings and the scene name are handed to Scene, because the components act on them as they
 * start. Crash sounds are tested both with contacts sent by hand and with a real collision.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Testing;
using TruckGame.Vehicle;
using static TruckGame.Tests.Vehicle.VehicleRigs;

namespace TruckGame.Tests.Vehicle;

/// <summary>Truck_Audio and TruckAudio: the "Sound" rule, pitch, crash, the showroom's silence.</summary>
public class EngineAudioTests
{
    /// <summary>
    /// A missing setting counts as 0 and mutes the game. Values other than 0 and 1 leave the volume
    /// at the 0.5 set beforehand.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    [InlineData(null, 0f)]
    [InlineData(3, 0.5f)]
    [InlineData(-1, 0.5f)]
    public void TruckAudio_SoundSetting_SetsMasterVolume_OnlyForOneAndZero(int? stored, float volume)
    {
        var progress = new MemoryProgressStore();
        // Null leaves the key out of the store, which is a different case from a stored 0.
        if (stored is int s)
        {
            progress.SetInt("Sound", s);
        }
        ControllerRig rig = null!;
        var game = Scene(h =>
        {
            h.Audio.MasterVolume = 0.5f;
            rig = ControllerTruck(h, new Vector3(0f, 50f, 0f), floating: true);
        }, progress: progress);
        using var _g = game;
        var host = game.Host;

        Assert.Equal(volume, host.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AlternateAudio_LeavesMasterVolumeAlone(int stored)
    {
        var progress = new MemoryProgressStore();
        progress.SetInt("Sound", stored);
        var game = Scene(h =>
        {
            // Half volume matches neither setting, so any write by the alternate audio would show
            // for both stored values.
            h.Audio.MasterVolume = 0.5f;
            ControlTruck(h, new Vector3(0f, 50f, 0f), floating: true);
        }, progress: progress);
        using var _g = game;
        var host = game.Host;

        Assert.Equal(0.5f, host.Audio.MasterVolume);
    }

    [Fact]
    public void FirstFrame_PlaysEngineLoopOnFirstSource_AndAddsAFlatGearSource()
    {
        ControllerRig rig = null!;
        using var game = Scene(h => rig = ControllerTruck(h, new Vector3(0f, 50f, 0f), floating: true));
        var host = game.Host;

        Assert.Same(rig.Engine, rig.Audio.audioSource);
        Assert.True(rig.Engine.IsPlaying);
        Assert.True(rig.Engine.Loop);
        Assert.Same(Clip, rig.Engine.Clip);
        var gear = rig.Audio.gearSource;
        // The gear sound has its own source on the truck's root, so a click does not cut off the
        // engine loop. It stays silent until ChangeGear is called.
        Assert.NotSame(rig.Engine, gear);
        Assert.Same(rig.Root, gear.SceneObject);
        Assert.False(gear.Loop);
        Assert.False(gear.PlayOnCreate);
        Assert.Equal(0f, gear.SpatialBlend);
        Assert.Equal(1f, gear.Volume);
        Assert.False(gear.IsPlaying);
        rig.Audio.ChangeGear();
        Assert.True(gear.IsPlaying);
        Assert.Same(Clip, gear.Clip);
    }

    /// <summary>
    /// Pitch runs in a straight line from 0.4343 at no revs to 1.7 at full revs, so 0.5 gives
    /// 0.4343 + 0.5 · 1.2657 = 1.06715. Above 1 it is held at 1.7, and the multiplier scales that
    /// cap as well: 1.7 · 1.5 = 2.55. There is no such stop below zero, where -0.2 gives 0.18116.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.4343f)]
    [InlineData(0.5f, 1f, 1.06715f)]
    [InlineData(1f, 1f, 1.7f)]
    [InlineData(1.6f, 1f, 1.7f)]
    [InlineData(1.6f, 1.5f, 2.55f)]
    [InlineData(-0.2f, 1f, 0.18116f)]
    public void Pitch_FollowsRevs_CappedAtPitchMaxTimesMultiplier(float revs, float multiplier, float pitch)
    {
        ControllerRig rig = null!;
        using var game = Scene(h =>
        {
            rig = ControllerTruck(h, new Vector3(0f, 50f, 0f), floating: true);
            // The drivetrain stands still so the test sets the revs the audio reads.
            rig.Controller.Enabled = false;
            rig.Audio.pitchMultiplier = multiplier;
        });
        var host = game.Host;
        rig.Controller.Revs = revs;
        host.RunFrame();

        Assert.Equal(pitch, rig.Engine.Pitch, 4);
    }

    [Fact]
    public void AlternatePitch_RunsFromOneToSix_BeforeTheSourcesOwnLimit()
    {
        ControlRig rig = null!;
        using var game = Scene(h =>
        {
            rig = ControlTruck(h, new Vector3(0f, 50f, 0f), floating: true);
            rig.Control.Enabled = false;
            rig.Audio.pitchMultiplier = 0.4f;
        });
        var host = game.Host;
        rig.Control.Revs = 0.5f;
        host.RunFrame();
        // The alternate rule is (1 + 5 · revs) · multiplier, here 3.5 · 0.4 = 1.4. Revs of 2 are
        // held at 1, which gives 6 · 0.4 = 2.4 below.
        Assert.Equal(1.4f, rig.Engine.Pitch, 4);
        rig.Control.Revs = 2f;
        host.RunFrame();
        Assert.Equal(2.4f, rig.Engine.Pitch, 4);
    }

    [Fact]
    public void AlternatePitch_ReachesSix_AtTheTopOfTheRevs()
    {
        ControlRig rig = null!;
        using var game = Scene(h =>
        {
            rig = ControlTruck(h, new Vector3(0f, 50f, 0f), floating: true);
            rig.Control.Enabled = false;
        });
        var host = game.Host;
        rig.Control.Revs = 1f;
        host.RunFrame();
        Assert.Equal(6f, rig.Engine.Pitch, 4);
    }

    /// <summary>
    /// The limit itself does not count as a crash: exactly 10 stays silent and only a greater speed
    /// plays the sound.
    /// </summary>
    [Theory]
    [InlineData(9.99f, false)]
    [InlineData(10f, false)]
    [InlineData(10.01f, true)]
    public void Contact_AboveCrashVelocity_PlaysCrash(float speed, bool plays)
    {
        ControllerRig rig = null!;
        using var game = Scene(h => rig = ControllerTruck(h, new Vector3(0f, 50f, 0f), floating: true));
        var host = game.Host;
        var own = rig.Root.GetComponent<BoxCollider>()!;
        // The truck's own collider fills both places, since this test varies only the contact's
        // velocity.
        host.SendContact(rig.Audio, new Contact(own, own, new Vector3(0f, 0f, speed), Vector3.Zero, Vector3.UnitY));

        Assert.Equal(plays, rig.Crash.IsPlaying);
    }

    [Fact]
    public void SecondHardContact_WhileCrashPlays_DoesNotRestartIt()
    {
        ControllerRig rig = null!;
        using var game = Scene(h => rig = ControllerTruck(h, new Vector3(0f, 50f, 0f), floating: true));
        var host = game.Host;
        var own = rig.Root.GetComponent<BoxCollider>()!;
        var hard = new Contact(own, own, new Vector3(20f, 0f, 0f), Vector3.Zero, Vector3.UnitY);
        host.SendContact(rig.Audio, hard);
        // The frame puts the second contact at a later moment, while the first crash sound is
        // still playing.
        host.RunFrame();
        host.SendContact(rig.Audio, hard);

        Assert.Equal(1, rig.Crash.PlayCount);
    }

    [Fact]
    public void HardImpact_InRealPhysics_PlaysCrashOnce()
    {
        ControllerRig rig = null!;
        RigidBody block = null!;
        using var game = Scene(h =>
        {
            Ground(h);
            rig = ControllerTruck(h, new Vector3(0f, 0.8f, 0f));
            var o = h.CreateObject("Block");
            o.Transform.Position = new Vector3(20f, 1f, 0f);
            o.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 1f));
            block = o.AddComponent<RigidBody>(b =>
            {
                b.Mass = 2000f;
                // Without gravity the block flies level at a height of 1 m and does not drop to
                // the ground on its way.
                b.UseGravity = false;
            });
        });
        var host = game.Host;
        // Launched while awake: it reaches the settled truck about a second later.
        block.Velocity = new Vector3(-18f, 0f, 0f);
        // At 18 m/s the block covers 14.4 m in 0.8 s and is still over 5 m from the truck's
        // centre. A count of zero here shows that the truck's own landing makes no crash sound.
        host.RunSeconds(0.8);
        Assert.Equal(0, rig.Crash.PlayCount);
        host.RunSeconds(0.6);

        Assert.Equal(1, rig.Crash.PlayCount);
    }

    /// <summary>
    /// The scene is silent when its name equals the garage name, and also for Main_Menu_and_Garage
    /// with the name Garage. Upper and lower case count: garage does not match Garage.
    /// </summary>
    [Theory]
    [InlineData("Main_Menu_and_Garage", "Garage", true)]
    [InlineData("Garage", "Garage", true)]
    [InlineData("Showroom", "Showroom", true)]
    [InlineData("Level_1", "Garage", false)]
    [InlineData("garage", "Garage", false)]
    public void ShowroomScene_SilencesEngineAndDisables(string scene, string garageName, bool silent)
    {
        ControllerRig rig = null!;
        ControlRig other = null!;
        using var game = Scene(h =>
        {
            rig = ControllerTruck(h, new Vector3(0f, 50f, 0f), floating: true);
            rig.Audio.garageSceneName = garageName;
            other = ControlTruck(h, new Vector3(10f, 50f, 0f), floating: true);
            other.Audio.garageSceneName = garageName;
        }, sceneName: scene);
        var host = game.Host;
        host.RunFrame();

        Assert.Equal(!silent, rig.Engine.IsPlaying);
        Assert.Equal(!silent, rig.Audio.Enabled);
        Assert.Equal(!silent, other.Engine.IsPlaying);
        Assert.Equal(!silent, other.Audio.Enabled);
        // Started on the first frame, then stopped in the same one.
        Assert.Equal(1, rig.Engine.PlayCount);
    }
}

/*
 * Advances the simulation and carries the results back to the scene's transforms. Simulate syncs,
 * applies forces and wheels, steps Jitter, then records poses and gathers events for later
 * dispatch. AfterPhysics blends the last two recorded poses into what is shown.
 */
using System.Numerics;

namespace TruckGame.Host;

public sealed partial class PhysicsWorld
{
    private float _dampedStep;

    /// <inheritdoc />
    void IHostSystem.Simulate(float step)
    {
        Sync();
        // Damping is worked out again only when the step length changes.
        if (step != _dampedStep)
        {
            // Drag is per second; Jitter's damping is per step.
            _dampedStep = step;
            foreach (var b in _bodies)
            {
                b.ApplyDamping(step);
            }
        }
        // Runs for all bodies before any wheel is solved.
        foreach (var b in _bodies)
        {
            b.DriveKinematic(step);
            b.ApplyPendingForces(step);
        }
        foreach (var b in _bodies)
        {
            if (b.Wheels.Count > 0)
            {
                WheelSolver.Step(this, b, step);
            }
        }
        _world.Step(step, multiThread: false);
        StepCount++;
        foreach (var b in _bodies)
        {
            if (b.Wheels.Count > 0 && !b.IsKinematic)
            {
                WheelSolver.RecordWorldPush(this, b, step);
            }
            b.RecordStep();
        }
        // Must follow the world step, which fills the overlaps and contacts it reads.
        CollectEvents();
    }

    /// <inheritdoc />
    void IHostSystem.AfterPhysics(float interpolation)
    {
        Sync();
        var t = Math.Clamp(interpolation, 0f, 1f);
        IsWritingTransforms = true;
        try
        {
            foreach (var b in _bodies)
            {
                if (b.Interpolate && !b.IsKinematic)
                {
                    // A body at rest is skipped once its final pose is written. Otherwise,
                    // positions 10 and 12 with t = 0.25 give 10.5.
                    if (!b.SteppedSinceWrite && b.PreviousPosition == b.CurrentPosition && b.PreviousRotation == b.CurrentRotation)
                    {
                        continue;
                    }
                    var pos = Vector3.Lerp(b.PreviousPosition, b.CurrentPosition, t);
                    var rot = Quaternion.Slerp(b.PreviousRotation, b.CurrentRotation, t);
                    b.Transform.SetWorldPose(pos, rot);
                }
                else if (b.SteppedSinceWrite)
                {
                    b.Transform.SetWorldPose(b.CurrentPosition, b.CurrentRotation);
                }
                b.SteppedSinceWrite = false;
            }
        }
        finally
        {
            // Cleared even if a write throws, or the flag would stay set.
            IsWritingTransforms = false;
        }
    }

    /// <inheritdoc />
    void IHostSystem.BeforeSceneUnload()
    {
        // The objects go one by one; the contacts and entries of the old scene must not reach the new one.
        _pendingContacts.Clear();
        _pendingEntries.Clear();
    }
}

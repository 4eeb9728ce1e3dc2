using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// Runs the physics wheels of one body in a step: all rays and suspension forces from one snapshot
/// of the body, then the tyre rows solved together over a scratch copy of its velocity, then the
/// summed impulses applied at once (wheel by wheel, each would see the last one's push and a
/// parked truck would drift).
/// </summary>
internal static class WheelSolver
{
    /// <summary>Passes over the tyre rows: enough for ten wheels to agree, so that a braked truck holds without creeping.</summary>
    private const int Iterations = 16;

    public static void Step(PhysicsWorld world, RigidBody body, float dt)
    {
        var jb = body.JitterBody!;
        var wheels = body.Wheels;
        var s = BodySnapshot.Of(jb, body.Mass);
        var objectOrigin = s.CenterOfMass - Vector3.Transform(body.AppliedCenterOfMass, s.Rotation);
        var gravity = world.Gravity;
        var g = gravity.Length();

        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].Suspend(world, jb, s, objectOrigin, g, dt);
        }
        // Only now, with every wheel's reading taken from the untouched snapshot, do the springs push.
        for (var i = 0; i < wheels.Count; i++)
        {
            s.Apply(wheels[i].SuspensionImpulse, wheels[i].Arm);
        }
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].BeginSpin(dt);
        }
        // Gravity reaches the velocity inside the world step: let the tyres hold against it already,
        // or a braked truck on a slope creeps by a step's worth of gravity every step.
        if (body.UseGravity)
        {
            s.Velocity += gravity * dt;
        }
        // A held truck must also hold what pulls it inside the world step (a trailer on the hitch,
        // cargo leaning on the bed): expect the push of the last step again, or every step lets
        // the truck give by that much before its wheels answer.
        if (AnyHeld(wheels))
        {
            s.Velocity += body.WorldPush;
            s.AngularVelocity += body.WorldAngularPush;
        }
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].PrepareTyre(s, dt);
        }
        // Sweeps alternate in direction, so that no wheel is always solved last: a one-way sweep
        // leaves a small residual that favours the wheels listed later and turns a symmetric truck.
        for (var it = 0; it < Iterations; it++)
        {
            var backwards = (it & 1) == 1;
            for (var k = 0; k < wheels.Count; k++)
            {
                wheels[backwards ? wheels.Count - 1 - k : k].SolveTyre(ref s);
            }
        }
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].EndSpin(s, dt);
        }
        if (body.IsKinematic)
        {
            return;
        }
        if (s.LinearImpulse != Vector3.Zero || s.AngularImpulse != Vector3.Zero)
        {
            jb.Velocity = (Vector3)jb.Velocity + s.LinearImpulse * s.InverseMass;
            jb.AngularVelocity = (Vector3)jb.AngularVelocity + s.InverseInertiaTimes(s.AngularImpulse);
        }
        body.WheelledVelocity = jb.Velocity;
        body.WheelledAngularVelocity = jb.AngularVelocity;
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].PushGround(dt);
        }
    }

    /// <summary>After the world step: what it did to a wheeled body besides gravity.</summary>
    public static void RecordWorldPush(PhysicsWorld world, RigidBody body, float dt)
    {
        var jb = body.JitterBody!;
        var gravity = body.UseGravity && !body.IsKinematic ? world.Gravity * dt : Vector3.Zero;
        body.WorldPush = (Vector3)jb.Velocity - body.WheelledVelocity - gravity;
        body.WorldAngularPush = (Vector3)jb.AngularVelocity - body.WheelledAngularVelocity;
    }

    private static bool AnyHeld(List<PhysicsWheel> wheels)
    {
        for (var i = 0; i < wheels.Count; i++)
        {
            if (wheels[i].IsHeld)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Shares the body's mass among its wheels so that the shares add up to the mass and balance
    /// about the centre of mass in the body's ground plane, with the least spread between them.
    /// </summary>
    public static void UpdateSprungMasses(RigidBody body)
    {
        var wheels = body.Wheels;
        var n = wheels.Count;
        if (n == 0)
        {
            return;
        }
        var mass = body.Mass;
        var com = body.AppliedCenterOfMass;
        Span<float> x = n <= 64 ? stackalloc float[n] : new float[n];
        Span<float> z = n <= 64 ? stackalloc float[n] : new float[n];
        Span<float> m = n <= 64 ? stackalloc float[n] : new float[n];
        for (var i = 0; i < n; i++)
        {
            var p = wheels[i].LocalPosition - com;
            x[i] = p.X;
            z[i] = p.Z;
        }
        SprungMasses.Solve(mass, x, z, m);
        for (var i = 0; i < n; i++)
        {
            wheels[i].SprungMassInternal = m[i];
        }
    }
}

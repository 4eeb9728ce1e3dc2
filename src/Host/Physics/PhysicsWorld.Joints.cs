using JBody = Jitter2.Dynamics.RigidBody;

namespace TruckGame.Host;

public sealed partial class PhysicsWorld
{
    // Pairs of Jitter bodies that must not collide (joined by a joint without collision).
    private readonly HashSet<(ulong, ulong)> _ignoredBodyPairs = [];

    private static (ulong, ulong) BodyPairKey(JBody a, JBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    internal void IgnoreCollision(JBody a, JBody b, bool ignore)
    {
        var key = BodyPairKey(a, b);
        if (ignore)
        {
            _ignoredBodyPairs.Add(key);
            // Contacts made before the joint must go too.
            foreach (var arbiter in a.Contacts.ToArray())
            {
                if (arbiter.Body1 == b || arbiter.Body2 == b)
                {
                    _world.Remove(arbiter);
                }
            }
        }
        else
        {
            _ignoredBodyPairs.Remove(key);
        }
        a.SetActivationState(true);
        b.SetActivationState(true);
    }
}

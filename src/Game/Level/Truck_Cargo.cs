using System.Collections;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Level;

/// <summary>
/// A cargo item: touching the ground before the finish is reached drops it (and fails the run);
/// at the finish it is worth <see cref="score"/>.
/// </summary>
public sealed class Truck_Cargo : Component
{
    private static readonly WaitForSeconds RecountWait = new(10f);

    public bool taken;
    public int score = 1;

    /// <summary>Whether the finish point has counted the item at least once (for the readouts and the autopilot's report).</summary>
    public bool Delivered { get; internal set; }

    protected override void OnContact(Contact contact)
    {
        if (contact.OtherTag == GameTags.Terrain && !Finish_Point_Trigger.isreached)
        {
            Truck_Game_Manager.dropped_item = true;
        }
    }

    /// <summary>Lets the finish point count the item again 10 s of game time after it last did.</summary>
    public IEnumerator ReScore()
    {
        yield return RecountWait;
        taken = false;
    }
}

/// <summary>A marker for loaded cargo pieces: it looks at what it touches and does nothing about it.</summary>
public sealed class Loadded_Items : Component
{
    protected override void OnContact(Contact contact)
    {
        // The test of the original marker, kept without an action: only Truck_Cargo reports drops.
        _ = contact.OtherTag == GameTags.Terrain;
    }
}

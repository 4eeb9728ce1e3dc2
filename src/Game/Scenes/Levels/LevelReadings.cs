using System.Numerics;
using TruckGame.Content.Levels;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Level;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.Scenes.Levels;

/// <summary>
/// What the level's readouts show, read from the run itself: the truck's speed, gear and reverse,
/// the cargo items (tagged "Item") still on its bed and how many were loaded, how many the finish
/// counted, and where the truck and the level's finish zone are.
/// </summary>
/// <remarks>
/// Partners are found on the first frame, after the set-up has placed the truck, activated the
/// chosen finish zone and loaded the cargo. The on-board count is taken once a frame.
/// </remarks>
public sealed class LevelReadings : Component
{
    /// <summary>How far past the bed's edges, or below its deck, an item still counts as on board, metres.</summary>
    public const float BedMargin = 0.3f;

    /// <summary>How high over the bed's walls an item still counts as on board (a stacked load), metres.</summary>
    public const float StackHeight = 3f;

    private Truck_Controller? truck;
    private Truck_Input_System? hub;
    private Finish_Point_Trigger? finish;
    private Truck_Game_Manager? manager;
    private int startCoins;
    private Transform[] items = [];
    private Truck_Cargo[] cargo = [];
    private TruckBed? bed;
    private int onBoard;

    /// <summary>The truck's speed, miles per hour.</summary>
    public float SpeedMph => truck?.CurrentSpeed ?? 0f;

    /// <summary>The gearbox's gear, 0-based.</summary>
    public int Gear => truck?.CurrentGear ?? 0;

    /// <summary>Whether reverse is selected.</summary>
    public bool Reversing => hub?.Reversing ?? false;

    /// <summary>Cargo items on the truck's bed.</summary>
    public int CargoOnBoard => onBoard;

    /// <summary>Cargo items loaded at the start.</summary>
    public int CargoLoaded => items.Length;

    /// <summary>Cargo items the finish zone has counted.</summary>
    public int CargoDelivered
    {
        get
        {
            var n = 0;
            for (var i = 0; i < cargo.Length; i++)
            {
                n += cargo[i].Delivered ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>
    /// The coins this run has added to the balance so far: each delivered item's score and, once
    /// the level is complete, the award.
    /// </summary>
    public int CoinsEarned => manager != null ? (int)Math.Clamp((long)manager.TotalScore - startCoins, 0, int.MaxValue) : 0;

    /// <summary>Where the truck is, or null before it is known.</summary>
    public Vector3? TruckPosition => truck is { SceneObject.IsAlive: true } t ? t.Transform.Position : null;

    /// <summary>Where the finish zone is, or null when the level has none.</summary>
    public Vector3? FinishPosition => finish is { SceneObject.IsAlive: true } f ? f.Transform.Position : null;

    protected override void OnFirstFrame()
    {
        truck = Host.FindFirst<Truck_Controller>();
        hub = Host.FindFirst<Truck_Input_System>();
        finish = Host.FindFirst<Finish_Point_Trigger>();
        manager = Host.FindFirst<Truck_Game_Manager>();
        // The balance the run started from; the run manager writes it back only 3 s in.
        startCoins = Progress.GetInt(ProgressKeys.Coins);
        var player = Host.FindWithTag(GameTags.Player);
        bed = player != null ? TruckBed.Of(player) : null;
        var tagged = Host.FindAllWithTag(GameTags.Item);
        items = new Transform[tagged.Length];
        cargo = new Truck_Cargo[tagged.Length];
        var withCargo = 0;
        for (var i = 0; i < tagged.Length; i++)
        {
            items[i] = tagged[i].Transform;
            if (tagged[i].GetComponent<Truck_Cargo>() is { } c)
            {
                cargo[withCargo++] = c;
            }
        }
        Array.Resize(ref cargo, withCargo);
        Count();
    }

    protected override void OnFrame() => Count();

    private void Count()
    {
        if (bed == null)
        {
            onBoard = 0;
            return;
        }
        var shape = bed.Shape;
        var halfWidth = 0.5f * shape.Width + BedMargin;
        var halfLength = 0.5f * shape.Length + BedMargin;
        var top = shape.Walls + StackHeight;
        var n = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var p = bed.ToBed(items[i].Position);
            if (MathF.Abs(p.X) <= halfWidth && MathF.Abs(p.Z) <= halfLength && p.Y >= -BedMargin && p.Y <= top)
            {
                n++;
            }
        }
        onBoard = n;
    }
}

using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Trucks;

/// <summary>
/// The trucks' tunables, from the light quick pickup to the heavy, stable ten-wheeler. Torques are
/// per driven wheel; speeds in miles per hour; lengths in metres along the truck (+z forward, the
/// origin on the ground between the wheels).
/// </summary>
/// <remarks>
/// On the main drivetrain the hand brake holds the truck on a hill with two wheels (slots 2 and
/// 3 at brake power; the front pair keeps the fifth it had in neutral), while a truck standing
/// still that is asked to back up is not reversing yet and gets the foot brake (full on the front
/// pair, half on the driven pair) against the reverse torque on four wheels. Reverse torque is
/// the first gear's torque and at most half the engine power, so brake power stays below two
/// thirds of engine power, and engine power is twice the first gear's torque: the gears' shares
/// are halved for it. Within those rules brake power sets the steepest grade held
/// (<see cref="TruckDesign.HeldGrade"/>): 15°, the steepest hill of the levels, wherever the
/// first gear's torque can be raised without spinning the driven wheels. The Ten-Wheeler and the
/// Road Train cannot: a first gear strong enough would spin their wheels. Gear bands are chosen
/// so that top speed falls inside a band, not on its edge, where the gearbox would hunt.
/// </remarks>
internal static class TruckDesigns
{
    private static float[] Gears(int count, float first, float last) =>
        [.. Enumerable.Range(0, count).Select(g => first + (last - first) * g / Math.Max(1, count - 1))];

    /// <summary>A stronger first gear (for the hand brake's sake, see above), then the rest falling evenly from <paramref name="second"/> to <paramref name="last"/>.</summary>
    private static float[] Gears(int count, float first, float second, float last) =>
        [first, .. Gears(count - 1, second, last)];

    private static WheelSpot[] Axles(float track, params float[] zs)
    {
        var spots = new WheelSpot[zs.Length * 2];
        for (var i = 0; i < zs.Length; i++)
        {
            spots[2 * i] = new WheelSpot(-track, zs[i]);
            spots[2 * i + 1] = new WheelSpot(track, zs[i]);
        }
        return spots;
    }

    /// <summary>Light, quick and nervous: soft springs, high forces and no anti-roll bar; dual rear wheels, all driven.</summary>
    public static readonly TruckDesign Courier = new()
    {
        Name = "Courier",
        Price = 0,
        Mass = 2300f,
        CentreOfMass = new Vector3(0f, 0.5f, 0.15f),
        Wheels =
        [
            new(-0.84f, 1.75f), new(0.84f, 1.75f),
            new(-0.9f, -1.35f), new(0.9f, -1.35f),
            new(-0.6f, -1.35f, Inner: true), new(0.6f, -1.35f, Inner: true),
        ],
        WheelRadius = 0.38f,
        WheelWidth = 0.24f,
        WheelMass = 25f,
        TyreGrip = 1.05f,
        SpringFrequency = 8f,
        DampingRatio = 0.55f,
        TunedSuspension = false,
        ForceDrop = 0.28f,
        EnginePower = 1620f,
        BrakePower = 1030f,
        GearsPower = Gears(8, 0.556f, 0.389f),
        HeldGrade = 16f,
        NextGearSpeed = 120f,
        MaxSpeed = 78f,
        MaxSteer = 40f,
        GearShiftDelay = 0.2f,
        AngularDrag = 0.3f,
        EnginePitch = 1.2f,
        Style = BodyStyle.Pickup,
        Paint = Color.FromHex("#C62828"),
        Trim = Color.FromHex("#37474F"),
        BodyWidth = 1.95f,
        DeckHeight = 0.95f,
        Deck = (0.05f, -2.4f),
        Cab = (2.75f, 0.1f),
        CabHeight = 1.85f,
    };

    public static readonly TruckDesign StakeBed = new()
    {
        Name = "Stake Bed",
        Price = 3000,
        Mass = 4200f,
        CentreOfMass = new Vector3(0f, 0.55f, 0.3f),
        Wheels = Axles(0.95f, 2.6f, -1.0f, -2.3f),
        WheelRadius = 0.45f,
        SpringFrequency = 9f,
        DampingRatio = 0.75f,
        AntiRoll = 6000f,
        AntiRollAxles = [(0, 1), (2, 3)],
        EnginePower = 3360f,
        BrakePower = 2150f,
        GearsPower = Gears(9, 0.5f, 0.4308f, 0.3214f),
        HeldGrade = 15.5f,
        NextGearSpeed = 126f,
        MaxSpeed = 68f,
        MaxSteer = 38f,
        Style = BodyStyle.StakeBed,
        Paint = Color.FromHex("#1E63B5"),
        Trim = Color.FromHex("#E0E0E0"),
        DeckHeight = 1.2f,
        Deck = (1.45f, -3.4f),
        Cab = (3.5f, 1.6f),
        CabHeight = 2.5f,
    };

    public static readonly TruckDesign Tipper = new()
    {
        Name = "Tipper",
        Price = 6000,
        Mass = 6500f,
        CentreOfMass = new Vector3(0f, 0.55f, 0.2f),
        Wheels = Axles(1.0f, 2.7f, -1.1f, -2.5f),
        WheelRadius = 0.5f,
        WheelWidth = 0.34f,
        SpringFrequency = 10f,
        AntiRoll = 12000f,
        AntiRollAxles = [(0, 1), (2, 3), (4, 5)],
        EnginePower = 5800f,
        BrakePower = 3710f,
        GearsPower = Gears(10, 0.5f, 0.3833f, 0.2776f),
        HeldGrade = 15.5f,
        NextGearSpeed = 120f,
        MaxSpeed = 60f,
        MaxSteer = 36f,
        GearShiftDelay = 0.35f,
        EnginePitch = 0.9f,
        Style = BodyStyle.Tipper,
        Paint = Color.FromHex("#F2B705"),
        Trim = Color.FromHex("#5D5D5D"),
        BodyWidth = 2.4f,
        DeckHeight = 1.35f,
        Deck = (1.35f, -3.4f),
        Cab = (3.6f, 1.65f),
        CabHeight = 2.7f,
    };

    public static readonly TruckDesign Flatbed = new()
    {
        Name = "Cab-over Flatbed",
        Price = 9000,
        Mass = 7500f,
        CentreOfMass = new Vector3(0f, 0.6f, 0.1f),
        Wheels = Axles(1.0f, 3.2f, -0.9f, -2.2f, -3.5f),
        WheelRadius = 0.5f,
        SpringFrequency = 10f,
        DampingRatio = 0.85f,
        AntiRoll = 15000f,
        AntiRollAxles = [(0, 1), (2, 3), (4, 5)],
        EnginePower = 6500f,
        BrakePower = 4160f,
        GearsPower = Gears(10, 0.5f, 0.3875f, 0.288f),
        HeldGrade = 15.5f,
        NextGearSpeed = 120f,
        MaxSpeed = 62f,
        MaxSteer = 35f,
        GearShiftDelay = 0.35f,
        EnginePitch = 0.9f,
        Style = BodyStyle.CabOverFlatbed,
        Paint = Color.FromHex("#2E7D32"),
        Trim = Color.FromHex("#ECEFF1"),
        BodyWidth = 2.45f,
        DeckHeight = 1.35f,
        Deck = (1.85f, -4.6f),
        Cab = (4.0f, 2.05f),
        CabHeight = 2.9f,
    };

    /// <summary>Heavy, slow and stable: twelve tonnes on ten wheels (dual rears), stiff bars, a long gearbox.</summary>
    public static readonly TruckDesign HeavyTen = new()
    {
        Name = "Ten-Wheeler",
        Price = 14000,
        Mass = 12000f,
        // Towards the tandem, so that the driven wheels carry enough to take first gear without spinning.
        CentreOfMass = new Vector3(0f, 0.55f, -0.5f),
        Wheels =
        [
            new(-1.05f, 2.9f), new(1.05f, 2.9f),
            new(-1.08f, -1.2f), new(1.08f, -1.2f),
            new(-1.08f, -2.55f), new(1.08f, -2.55f),
            new(-0.72f, -1.2f, Inner: true), new(0.72f, -1.2f, Inner: true),
            new(-0.72f, -2.55f, Inner: true), new(0.72f, -2.55f, Inner: true),
        ],
        WheelRadius = 0.53f,
        WheelWidth = 0.32f,
        WheelMass = 60f,
        SpringFrequency = 9f,
        DampingRatio = 0.9f,
        AntiRoll = 30000f,
        AntiRollAxles = [(0, 1), (2, 3), (4, 5)],
        EnginePower = 8800f,
        BrakePower = 5630f,
        GearsPower = Gears(12, 0.5f, 0.444f, 0.341f),
        HeldGrade = 12f,
        NextGearSpeed = 132f,
        MaxSpeed = 52f,
        MaxSteer = 34f,
        GearShiftDelay = 0.5f,
        AngularDrag = 0.8f,
        EnginePitch = 0.75f,
        Style = BodyStyle.HeavyTen,
        Paint = Color.FromHex("#E65100"),
        Trim = Color.FromHex("#424242"),
        BodyWidth = 2.5f,
        DeckHeight = 1.45f,
        Deck = (1.6f, -3.9f),
        Cab = (3.9f, 1.9f),
        CabHeight = 3.0f,
    };

    public static readonly TruckDesign LongNose = new()
    {
        Name = "Long Nose",
        Price = 20000,
        Mass = 5500f,
        CentreOfMass = new Vector3(0f, 0.55f, 0.5f),
        Wheels = Axles(1.0f, 3.3f, -1.3f, -2.6f),
        WheelRadius = 0.48f,
        SpringFrequency = 9.5f,
        AntiRoll = 10000f,
        AntiRollAxles = [(0, 1), (2, 3), (4, 5)],
        EnginePower = 4700f,
        BrakePower = 3010f,
        GearsPower = Gears(10, 0.5f, 0.4545f, 0.3464f),
        HeldGrade = 15.5f,
        NextGearSpeed = 140f,
        MaxSpeed = 70f,
        MaxSteer = 36f,
        EnginePitch = 0.85f,
        Style = BodyStyle.LongNose,
        Paint = Color.FromHex("#4A148C"),
        Trim = Color.FromHex("#B0BEC5"),
        BodyWidth = 2.35f,
        DeckHeight = 1.3f,
        Deck = (1.35f, -3.7f),
        Cab = (4.9f, 1.6f),
        CabHeight = 2.7f,
    };

    /// <summary>The tractor's flatbed semi-trailer; listed before the tractor, whose design names it.</summary>
    public static readonly TrailerDesign SemiTrailer = new()
    {
        Mass = 4500f,
        // Over the middle of the tractor's rear tandem.
        Hitch = new Vector3(0f, 1.3f, -1.25f),
        // Just ahead of the trailer's axles, so they carry it and the kingpin steers it.
        CentreOfMass = new Vector3(0f, 0.9f, -7.4f),
        Wheels = Axles(1.0f, -7.2f, -8.5f),
        WheelRadius = 0.48f,
        Deck = (0.9f, -9.6f),
        DeckHeight = 1.5f,
        Paint = Color.FromHex("#546E7A"),
    };

    /// <summary>A long-nosed tractor pulling a flatbed semi-trailer; the trailer's wheels are its own.</summary>
    public static readonly TruckDesign Tractor = new()
    {
        Name = "Road Train",
        Price = 30000,
        Mass = 6000f,
        // Not far ahead of the middle, so that the hand-braked axle carries enough to hold the trailer too.
        CentreOfMass = new Vector3(0f, 0.6f, 0.3f),
        Wheels = Axles(1.0f, 3.4f, -0.6f, -1.9f),
        WheelRadius = 0.5f,
        SpringFrequency = 10f,
        TunedSuspension = false,
        ForceDrop = 0.12f,
        AntiRoll = 15000f,
        AntiRollAxles = [(0, 1), (2, 3), (4, 5)],
        EnginePower = 7600f,
        BrakePower = 4860f,
        GearsPower = Gears(12, 0.5f, 0.4372f, 0.3355f),
        HeldGrade = 12f,
        NextGearSpeed = 132f,
        MaxSpeed = 62f,
        MaxSteer = 36f,
        GearShiftDelay = 0.4f,
        AngularDrag = 0.6f,
        EnginePitch = 0.8f,
        Style = BodyStyle.Tractor,
        Trailer = SemiTrailer,
        Paint = Color.FromHex("#ECEFF1"),
        Trim = Color.FromHex("#B71C1C"),
        BodyWidth = 2.45f,
        DeckHeight = 1.2f,
        Deck = (1.1f, -2.6f),
        Cab = (5.0f, 1.4f),
        CabHeight = 2.95f,
    };

    /// <summary>A wrecker on the alternate drivetrain for free driving: two driven wheels, a beacon, headlights.</summary>
    public static readonly TruckDesign Wrecker = new()
    {
        Name = "Wrecker",
        Mass = 4500f,
        CentreOfMass = new Vector3(0f, 0.55f, 0.3f),
        Wheels = Axles(0.95f, 2.5f, -1.0f, -2.3f),
        WheelRadius = 0.46f,
        SpringFrequency = 9f,
        AntiRoll = 8000f,
        AntiRollAxles = [(0, 1), (2, 3)],
        EnginePower = 2600f,
        BrakePower = 7000f,
        GearsPower = Gears(10, 1f, 0.75f),
        HeldGrade = 16f,
        NextGearSpeed = 90f,
        MaxSpeed = 90f,
        MaxSteer = 28f,
        EnginePitch = 0.3f,
        Style = BodyStyle.Utility,
        Paint = Color.FromHex("#F5F5F5"),
        Trim = Color.FromHex("#FF6F00"),
        BodyWidth = 2.25f,
        DeckHeight = 1.2f,
        Deck = (0.85f, -3.3f),
        Cab = (3.6f, 1.0f),
        CabHeight = 2.5f,
    };
}

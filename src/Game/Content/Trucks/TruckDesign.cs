using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Trucks;

/// <summary>How a truck looks from the outside: the shape of its cab and what rides behind it.</summary>
public enum BodyStyle
{
    /// <summary>A pickup: bonneted cab, low drop-side bed.</summary>
    Pickup,
    /// <summary>Flat-nosed cab, flat deck with stake sides.</summary>
    StakeBed,
    /// <summary>A tipper: square cab, steel tub with high walls.</summary>
    Tipper,
    /// <summary>Cab-over-engine, long flat deck with a headboard.</summary>
    CabOverFlatbed,
    /// <summary>A heavy construction ten-wheeler with a beacon.</summary>
    HeavyTen,
    /// <summary>A long-nosed conventional with chrome stacks and a long drop-side deck.</summary>
    LongNose,
    /// <summary>A tractor unit: long nose, fifth wheel, no deck of its own.</summary>
    Tractor,
    /// <summary>A wrecker-style utility truck with a beacon.</summary>
    Utility,
}

/// <summary>One physics wheel of a truck, in the truck's own axes (x right, z forward), metres.</summary>
/// <param name="X">Sideways position of the wheel centre.</param>
/// <param name="Z">Lengthways position of the wheel centre.</param>
/// <param name="Inner">An inner dual: drawn a little narrower and without a hub cap.</param>
public readonly record struct WheelSpot(float X, float Z, bool Inner = false);

/// <summary>
/// The tunables of one truck template: mass, drivetrain, suspension, wheel layout and looks.
/// Wheels are listed in the drivetrain's slot order.
/// </summary>
public sealed record TruckDesign
{
    /// <summary>The name shown in the showroom and given to the template's root.</summary>
    public required string Name { get; init; }

    /// <summary>Showroom price in coins (a placeholder until the economy is tuned).</summary>
    public int Price { get; init; }

    /// <summary>Kilograms, cargo not included.</summary>
    public required float Mass { get; init; }

    /// <summary>Centre of mass in the truck's axes; kept low, as game trucks are, so they corner flat.</summary>
    public required Vector3 CentreOfMass { get; init; }

    /// <summary>Physics wheels in slot order: 0 and 1 steered, 2 to 5 driven, the rest free.</summary>
    public required WheelSpot[] Wheels { get; init; }

    /// <summary>Wheel radius, metres.</summary>
    public required float WheelRadius { get; init; }

    /// <summary>Tyre width, metres (looks only).</summary>
    public float WheelWidth { get; init; } = 0.3f;

    /// <summary>Mass of each wheel, kilograms (its spin inertia is ½ m r²).</summary>
    public float WheelMass { get; init; } = 40f;

    /// <summary>Grip multiplier of the tyres.</summary>
    public float TyreGrip { get; init; } = 1f;

    /// <summary>Natural frequency of the springs, radians per second.</summary>
    public float SpringFrequency { get; init; } = 10f;

    /// <summary>Damping ratio of the dampers (1 = critical).</summary>
    public float DampingRatio { get; init; } = 0.8f;

    /// <summary>Whether the springs are retuned from the sprung masses each frame.</summary>
    public bool TunedSuspension { get; init; } = true;

    /// <summary>Metres below the centre of mass at which wheel forces act when the suspension is not tuned each frame.</summary>
    public float ForceDrop { get; init; } = 0.15f;

    /// <summary>Anti-roll stiffness per axle (left, right slot pairs), newtons per unit of travel; 0 for none.</summary>
    public float AntiRoll { get; init; }

    /// <summary>Slot pairs that get an anti-roll bar.</summary>
    public (int Left, int Right)[] AntiRollAxles { get; init; } = [];

    /// <summary>Motor torque scale per driven wheel, newton-metres.</summary>
    public required float EnginePower { get; init; }

    /// <summary>Brake torque scale, newton-metres.</summary>
    public required float BrakePower { get; init; }

    /// <summary>Torque multiplier per gear.</summary>
    public required float[] GearsPower { get; init; }

    /// <summary>
    /// The steepest grade, degrees, on which the hand brake holds the truck still (it moves less
    /// than 5 cm in 10 s, facing up or down the slope, after a moment in neutral); measured, and
    /// the limit for the slopes of the levels it drives.
    /// </summary>
    public required float HeldGrade { get; init; }

    /// <summary>Miles per hour spanned by all gears.</summary>
    public required float NextGearSpeed { get; init; }

    /// <summary>Miles per hour from which the air drag triples.</summary>
    public required float MaxSpeed { get; init; }

    /// <summary>Full-lock steer angle, degrees.</summary>
    public required float MaxSteer { get; init; }

    /// <summary>Seconds an upshift takes.</summary>
    public float GearShiftDelay { get; init; } = 0.3f;

    /// <summary>Angular drag of the body until the drivetrain sets its own.</summary>
    public float AngularDrag { get; init; } = 0.5f;

    /// <summary>Engine pitch multiplier: small engines sing, big ones rumble.</summary>
    public float EnginePitch { get; init; } = 1f;

    /// <summary>How the truck looks.</summary>
    public required BodyStyle Style { get; init; }

    /// <summary>What <see cref="Style"/> means for the build.</summary>
    internal BodyStyleTraits Traits => BodyStyleTraits.Of(Style);

    /// <summary>The semi-trailer it pulls, for a style with a fifth wheel; null for a truck that carries on its own deck.</summary>
    public TrailerDesign? Trailer { get; init; }

    /// <summary>Cab paint.</summary>
    public required Color Paint { get; init; }

    /// <summary>Second colour: deck, tub, stripes.</summary>
    public required Color Trim { get; init; }

    /// <summary>Overall width of cab and deck, metres.</summary>
    public float BodyWidth { get; init; } = 2.2f;

    /// <summary>Height of the deck's top above the ground at rest, metres.</summary>
    public required float DeckHeight { get; init; }

    /// <summary>Front and rear ends of the deck along z, metres.</summary>
    public required (float Front, float Rear) Deck { get; init; }

    /// <summary>Front of the truck (bumper) and back of the cab along z, metres.</summary>
    public required (float Front, float CabBack) Cab { get; init; }

    /// <summary>Height of the cab roof above the ground, metres.</summary>
    public required float CabHeight { get; init; }

    /// <summary>The number of physics wheels.</summary>
    public int WheelCount => Wheels.Length;

    /// <summary>Travel of every wheel: long enough that the spring pushes nothing at full droop.</summary>
    public float SuspensionTravel => 9.81f / (0.5f * SpringFrequency * SpringFrequency);
}

/// <summary>A flatbed semi-trailer hitched behind a tractor: its own body, deck and wheels.</summary>
public sealed record TrailerDesign
{
    /// <summary>Kilograms, cargo not included.</summary>
    public required float Mass { get; init; }

    /// <summary>Where the kingpin sits, in the tractor's axes at rest (the trailer's origin lies below it, on the ground).</summary>
    public required Vector3 Hitch { get; init; }

    /// <summary>Centre of mass in the trailer's axes (origin on the ground below the kingpin).</summary>
    public required Vector3 CentreOfMass { get; init; }

    /// <summary>Physics wheels in the trailer's axes.</summary>
    public required WheelSpot[] Wheels { get; init; }

    /// <summary>Wheel radius, metres.</summary>
    public required float WheelRadius { get; init; }

    /// <summary>Front and rear ends of the deck along the trailer's z, metres.</summary>
    public required (float Front, float Rear) Deck { get; init; }

    /// <summary>Height of the deck's top above the ground at rest, metres.</summary>
    public required float DeckHeight { get; init; }

    /// <summary>Deck paint.</summary>
    public required Color Paint { get; init; }
}

using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Yard;

/// <summary>
/// The free-drive yards. <see cref="Depot"/>: the truck starts at the south gate facing north,
/// with the weighbridge straight ahead and a pallet to push beyond it; the pallet store lies west,
/// the warehouse with its loading dock and ramp north-west, a hump ramp north-east, and rows of
/// containers east.
/// </summary>
public static class YardDesigns
{
    /// <summary>Height of the loading dock's top, metres: a truck bed's height, as at a real dock.</summary>
    private const float DockTop = 1.2f;

    /// <summary>Height of the hump ramp's top, metres.</summary>
    private const float HumpTop = 1.2f;

    /// <summary>Height of a container, metres (a standard 8 ft 6 in box).</summary>
    public const float ContainerHeight = 2.59f;

    private static readonly Color Concrete = Color.FromHex("#9C9A94");
    private static readonly Color Cladding = Color.FromHex("#7D8B99");
    private static readonly Color DoorGrey = Color.FromHex("#B8BDC2");
    private static readonly Color Render = Color.FromHex("#E4E0D6");
    private static readonly Color Brick = Color.FromHex("#8E5A44");
    private static readonly Color BarrierWhite = Color.FromHex("#D8D6CF");
    private static readonly Color Yellow = Color.FromHex("#E8C12A");
    private static readonly Color White = Color.FromHex("#ECEBE5");

    private static readonly Color Red = Color.FromHex("#B23A2E");
    private static readonly Color Blue = Color.FromHex("#2E5FA3");
    private static readonly Color Green = Color.FromHex("#3E7D4F");
    private static readonly Color Orange = Color.FromHex("#D9772B");
    private static readonly Color Grey = Color.FromHex("#8C9196");
    private static readonly Color Teal = Color.FromHex("#2C8C8C");
    private static readonly Color Maroon = Color.FromHex("#7A2E3A");

    /// <summary>The depot: the one yard the main menu leads to.</summary>
    public static readonly YardDesign Depot = new()
    {
        Name = "Depot",
        HalfSize = new Vector2(55f, 50f),
        Spawn = new Vector3(0f, 0.05f, -40f),
        SpawnYaw = 0f,
        Weighbridge = new YardPlate(new Vector3(0f, 0f, -20f), new Vector2(3.4f, 16f)),
        Slopes =
        [
            // Up onto the loading dock from the east, 1 in 8.
            new("Dock Ramp", new Vector3(-5f, 0f, 29f), new Vector3(-15f, DockTop, 29f), 5f),
            new("Hump Up", new Vector3(12f, 0f, 22f), new Vector3(12f, HumpTop, 30f), 5f),
            new("Hump Top", new Vector3(12f, HumpTop, 30f), new Vector3(12f, HumpTop, 35f), 5f),
            new("Hump Down", new Vector3(12f, HumpTop, 35f), new Vector3(12f, 0f, 43f), 5f),
            // A short kicker with a sheer back: a small jump.
            new("Kicker", new Vector3(16f, 0f, -12f), new Vector3(16f, 0.9f, -6f), 4f),
        ],
        Blocks =
        [
            new("Warehouse", new Vector3(-32f, 0f, 41f), new Vector3(34f, 8f, 14f), Cladding),
            new("Loading Dock", new Vector3(-32f, 0f, 30f), new Vector3(34f, DockTop, 8f), Concrete),
            .. RollerDoors(-44f, 6f, 5, new Vector3(0f, DockTop, 34f)),
            new("Gate House", new Vector3(-14f, 0f, -45f), new Vector3(4f, 3f, 3.5f), Render),
            new("Workshop", new Vector3(40f, 0f, -44f), new Vector3(20f, 6f, 10f), Brick),
            .. Barriers(new Vector3(22f, 0f, -40f), 3.2f, 4),
        ],
        Containers =
        [
            new(new Vector3(30f, 0f, -30f), 0f, true, Red),
            new(new Vector3(30f, ContainerHeight, -30f), 0f, true, Blue),
            new(new Vector3(30f, 0f, -17f), 0f, true, Green),
            new(new Vector3(32.6f, 0f, -30f), 0f, true, Orange),
            new(new Vector3(32.6f, 0f, -17f), 0f, false, Grey),
            new(new Vector3(30f, 0f, 10f), 0f, true, Teal),
            new(new Vector3(32.6f, 0f, 10f), 0f, false, Maroon),
            new(new Vector3(44f, 0f, -28f), 180f, true, Blue),
            new(new Vector3(44f, 0f, -15f), 180f, true, Grey),
            new(new Vector3(44f, ContainerHeight, -15f), 180f, true, Red),
            new(new Vector3(44f, 0f, -2f), 180f, true, Maroon),
            new(new Vector3(44f, ContainerHeight, -2f), 180f, false, Orange),
            new(new Vector3(44f, 0f, 11f), 180f, true, Green),
            new(new Vector3(46.6f, 0f, -28f), 180f, true, Teal),
            new(new Vector3(46.6f, 0f, -15f), 180f, true, Orange),
        ],
        Pallets =
        [
            // In the lane past the weighbridge: the first thing to push.
            new(new Vector3(0f, 0f, 0f), 0f, PalletLoad.Boxes, 300f),
            .. PalletStore(new Vector3(-40f, 0f, -36f), 3.5f, 4f),
            new(new Vector3(-45f, 0f, -36f), 0f, PalletLoad.EmptyStack, 150f),
            new(new Vector3(-45f, 0f, -32f), 0f, PalletLoad.EmptyStack, 150f),
            new(new Vector3(-45f, 0f, -28f), 90f, PalletLoad.EmptyStack, 150f),
            new(new Vector3(-20f, DockTop, 32.5f), 0f, PalletLoad.Boxes, 260f),
            new(new Vector3(-23f, DockTop, 32.5f), 0f, PalletLoad.Bricks, 420f),
            new(new Vector3(-38f, DockTop, 32.5f), 0f, PalletLoad.Boxes, 240f),
            new(new Vector3(-41f, DockTop, 32.5f), 90f, PalletLoad.EmptyStack, 150f),
        ],
        Drums =
        [
            new(23.5f, 0f, -45f), new(24.2f, 0f, -45f), new(24.9f, 0f, -45f),
            new(23.85f, 0f, -44.4f), new(24.55f, 0f, -44.4f),
        ],
        Lamps =
        [
            new(new Vector3(-8f, 0f, -30f), 90f),
            new(new Vector3(-29f, 0f, -30f), -90f),
            new(new Vector3(-48f, 0f, -10f), 90f),
            new(new Vector3(-8f, 0f, 16f), 0f),
            new(new Vector3(-33f, 0f, 15f), 0f),
            new(new Vector3(22f, 0f, -20f), 90f),
            new(new Vector3(22f, 0f, 16f), -90f),
            new(new Vector3(38f, 0f, 24f), 180f),
        ],
        Markings =
        [
            // The weighbridge lane's edges and its stop line.
            new(new Vector3(-3.6f, 0f, -48f), new Vector3(-3.6f, 0f, -8f), 0.15f, Yellow),
            new(new Vector3(3.6f, 0f, -48f), new Vector3(3.6f, 0f, -8f), 0.15f, Yellow),
            new(new Vector3(-1.7f, 0f, -29f), new Vector3(1.7f, 0f, -29f), 0.4f, White),
            .. DockBays(-47f, 4f, 8),
        ],
    };

    /// <summary>Every yard, in the order the menus list them.</summary>
    public static IReadOnlyList<YardDesign> All { get; } = [Depot];

    // Doors in the warehouse's front wall, every `pitch` metres from `firstX`, flush with the wall at `face`.
    private static IEnumerable<YardBlock> RollerDoors(float firstX, float pitch, int count, Vector3 face)
    {
        for (var i = 0; i < count; i++)
        {
            yield return new YardBlock("Roller Door", new Vector3(firstX + i * pitch, face.Y, face.Z - 0.05f), new Vector3(4f, 4.2f, 0.12f), DoorGrey);
        }
    }

    // Concrete barriers end to end along +z from `first`, each `length` long.
    private static IEnumerable<YardBlock> Barriers(Vector3 first, float length, int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return new YardBlock("Barrier", first + new Vector3(0f, 0f, i * length), new Vector3(0.6f, 0.8f, length - 0.1f), BarrierWhite);
        }
    }

    // Three columns by four rows, `across` and `along` apart, loads and weights varying row by row.
    private static IEnumerable<YardPallet> PalletStore(Vector3 corner, float across, float along)
    {
        PalletLoad[] loads = [PalletLoad.Boxes, PalletLoad.Bricks, PalletLoad.Boxes, PalletLoad.Boxes];
        float[] masses = [250f, 450f, 320f, 220f];
        for (var row = 0; row < loads.Length; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                yield return new YardPallet(corner + new Vector3(column * across, 0f, row * along), 0f, loads[row], masses[row]);
            }
        }
    }

    // Parking bays in front of the dock: white lines every `pitch` metres, from the dock edge 8 m out.
    private static IEnumerable<YardPaint> DockBays(float firstX, float pitch, int lines)
    {
        for (var i = 0; i < lines; i++)
        {
            var x = firstX + i * pitch;
            yield return new YardPaint(new Vector3(x, 0f, 18f), new Vector3(x, 0f, 25.8f), 0.15f, White);
        }
    }
}

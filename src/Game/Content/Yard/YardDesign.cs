using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Yard;

/// <summary>
/// A free-drive yard as data: a walled concrete apron with a weighbridge, slopes, buildings,
/// containers, pallets and drums to push, lamps and painted lines. Built by <see cref="YardBuilder"/>.
/// </summary>
/// <remarks>
/// Metres, world axes (+y up); a yaw is degrees about +y, 0 facing +z. Every position of a thing
/// standing on something is the centre of its base, so "on the ground" is y = 0.
/// </remarks>
public sealed record YardDesign
{
    /// <summary>The yard's name, for the log and the screen.</summary>
    public required string Name { get; init; }

    /// <summary>Half the apron's size along x and z; the perimeter wall runs round its edge.</summary>
    public required Vector2 HalfSize { get; init; }

    /// <summary>Where the truck stands at the start: the centre of its base.</summary>
    public required Vector3 Spawn { get; init; }

    /// <summary>Which way the truck faces at the start.</summary>
    public float SpawnYaw { get; init; }

    /// <summary>The weighbridge.</summary>
    public required YardPlate Weighbridge { get; init; }

    /// <summary>Driveable slopes and ramp tops.</summary>
    public IReadOnlyList<YardSlope> Slopes { get; init; } = [];

    /// <summary>Buildings, platforms and barriers: solid boxes that do not move.</summary>
    public IReadOnlyList<YardBlock> Blocks { get; init; } = [];

    /// <summary>Shipping containers (fixed; one standing on another is a second entry with its base on the first's roof).</summary>
    public IReadOnlyList<YardContainer> Containers { get; init; } = [];

    /// <summary>Pallets the truck can push about.</summary>
    public IReadOnlyList<YardPallet> Pallets { get; init; } = [];

    /// <summary>Oil drums the truck can knock over, base centres.</summary>
    public IReadOnlyList<Vector3> Drums { get; init; } = [];

    /// <summary>Lamp posts; they light the yard by night.</summary>
    public IReadOnlyList<YardLamp> Lamps { get; init; } = [];

    /// <summary>Lines painted on the apron.</summary>
    public IReadOnlyList<YardPaint> Markings { get; init; } = [];
}

/// <summary>The weighbridge plate: its centre on the ground and its size (x across, z along the lane).</summary>
public sealed record YardPlate(Vector3 Centre, Vector2 Size);

/// <summary>A driveable slab whose top surface runs straight from <paramref name="From"/> to <paramref name="To"/>, solid below.</summary>
public sealed record YardSlope(string Name, Vector3 From, Vector3 To, float Width);

/// <summary>A solid box standing on <paramref name="Base"/>, turned by <paramref name="Yaw"/>.</summary>
public sealed record YardBlock(string Name, Vector3 Base, Vector3 Size, Color Colour, float Yaw = 0f);

/// <summary>A shipping container: 40 ft when <paramref name="Long"/>, else 20 ft; its doors face −z before <paramref name="Yaw"/>.</summary>
public sealed record YardContainer(Vector3 Base, float Yaw, bool Long, Color Paint);

/// <summary>What stands on a pallet.</summary>
public enum PalletLoad
{
    /// <summary>Cardboard boxes, wrapped.</summary>
    Boxes,

    /// <summary>A cube of bricks.</summary>
    Bricks,

    /// <summary>A stack of empty pallets.</summary>
    EmptyStack,
}

/// <summary>A loaded pallet, one body: <paramref name="Mass"/> kilograms all told.</summary>
public sealed record YardPallet(Vector3 Base, float Yaw, PalletLoad Load, float Mass);

/// <summary>A lamp post whose arm reaches towards <paramref name="Yaw"/>.</summary>
public sealed record YardLamp(Vector3 Base, float Yaw);

/// <summary>A painted line from <paramref name="From"/> to <paramref name="To"/> on the apron.</summary>
public sealed record YardPaint(Vector3 From, Vector3 To, float Width, Color Colour);

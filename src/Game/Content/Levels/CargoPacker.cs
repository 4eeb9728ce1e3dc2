using System.Numerics;

namespace TruckGame.Content.Levels;

/// <summary>The load space of a bed: inside its sides, headboard and tailboard, metres.</summary>
/// <param name="Width">Between the sides.</param>
/// <param name="Length">From the headboard to the tailboard.</param>
/// <param name="Walls">Height of the sides above the deck.</param>
public readonly record struct BedShape(float Width, float Length, float Walls);

/// <summary>
/// One packed item in the bed's axes: x to the right, y up from the deck's top, z forward from the
/// middle of the load space; <paramref name="Size"/> is its box (a barrel's is its bounding box).
/// </summary>
public readonly record struct PackedItem(CargoKind Kind, Vector3 Centre, Vector3 Size, float Mass);

/// <summary>
/// Lays a cargo set out on a bed, from the headboard back, in rows across the bed: as many items
/// side by side as the width takes (three at most), each row as long as its longest item. Items
/// keep their own size where the bed has room and shrink together where it has not, so a short
/// pickup bed and a long trailer take the same set. Every item rests on the deck with a small
/// gap to its neighbours and the boards, so nothing starts pressed against anything.
/// </summary>
public static class CargoPacker
{
    /// <summary>Space between items, and between items and the boards, metres.</summary>
    public const float Gap = 0.06f;

    /// <summary>How far above the deck the items are let go, metres: they settle onto it at once.</summary>
    public const float Drop = 0.015f;

    private const int MostAcross = 3;

    /// <summary>The box and mass of an item of <paramref name="kind"/> at full size on a bed of <paramref name="bed"/>.</summary>
    public static (Vector3 Size, float Mass) Nominal(CargoKind kind, BedShape bed) => kind switch
    {
        CargoKind.Crate => (new Vector3(0.8f, 0.7f, 0.8f), 60f),
        CargoKind.Barrel => (new Vector3(0.6f, 0.88f, 0.6f), 80f),
        CargoKind.Sack => (new Vector3(0.7f, 0.3f, 0.5f), 35f),
        // A bundle of pipes lies along the bed: most of its length, up to 3.2 m.
        CargoKind.Pipes => (new Vector3(0.55f, 0.36f, MathF.Min(3.2f, 0.9f * bed.Length)), 140f),
        _ => (new Vector3(0.6f), 50f),
    };

    /// <summary>The items of <paramref name="set"/> laid out on <paramref name="bed"/>, in the set's order.</summary>
    public static PackedItem[] Pack(CargoSet set, BedShape bed)
    {
        var items = set.Items;
        if (items.Length == 0)
        {
            return [];
        }
        var nominal = new (Vector3 Size, float Mass)[items.Length];
        var widest = 0f;
        for (var i = 0; i < items.Length; i++)
        {
            nominal[i] = Nominal(items[i], bed);
            widest = MathF.Max(widest, nominal[i].Size.X);
        }
        var across = Math.Clamp((int)MathF.Floor((bed.Width - Gap) / (widest + Gap)), 1, MostAcross);
        var rows = (items.Length + across - 1) / across;

        // Shrink across when even one item per row is too wide, and along when the rows are too long.
        var cellWidth = (bed.Width - Gap) / across - Gap;
        var acrossScale = MathF.Min(1f, cellWidth / widest);
        var lengthNeeded = Gap;
        for (var row = 0; row < rows; row++)
        {
            lengthNeeded += RowLength(nominal, row, across) + Gap;
        }
        var alongScale = MathF.Min(1f, bed.Length / lengthNeeded);

        var packed = new PackedItem[items.Length];
        var front = 0.5f * bed.Length - Gap * alongScale;
        for (var row = 0; row < rows; row++)
        {
            var rowLength = RowLength(nominal, row, across) * alongScale;
            var z = front - 0.5f * rowLength;
            var inRow = Math.Min(across, items.Length - row * across);
            for (var k = 0; k < inRow; k++)
            {
                var i = row * across + k;
                var size = nominal[i].Size * new Vector3(acrossScale, MathF.Min(acrossScale, alongScale), alongScale);
                // The row's items centred in equal cells across the bed.
                var x = (k + 0.5f) * (bed.Width / inRow) - 0.5f * bed.Width;
                var mass = nominal[i].Mass * size.X * size.Y * size.Z / (nominal[i].Size.X * nominal[i].Size.Y * nominal[i].Size.Z);
                packed[i] = new PackedItem(items[i], new Vector3(x, 0.5f * size.Y + Drop, z), size, mass);
            }
            front -= rowLength + Gap * alongScale;
        }
        return packed;
    }

    private static float RowLength((Vector3 Size, float Mass)[] nominal, int row, int across)
    {
        var length = 0f;
        for (var i = row * across; i < Math.Min(nominal.Length, (row + 1) * across); i++)
        {
            length = MathF.Max(length, nominal[i].Size.Z);
        }
        return length;
    }
}

using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Level;
using TruckGame.Shared;
using static TruckGame.Content.Levels.LevelKit;

namespace TruckGame.Content.Levels;

/// <summary>
/// Makes a level's cargo on a truck's bed: each packed item a rigid body with one collider tagged
/// "Item", its <see cref="Truck_Cargo"/> and its look (a crate with battens, a steel drum, a tied
/// sack, a strapped bundle of pipes).
/// </summary>
internal static class CargoBuilder
{
    /// <summary>Friction of an item on the deck and on other items: enough to ride through the bends a level asks for, not enough to survive a swerve.</summary>
    public const float ItemFriction = 0.75f;

    private static readonly Color CrateWood = Color.FromHex("#B08550");
    private static readonly Color Batten = Color.FromHex("#7A5630");
    private static readonly Color DrumBlue = Color.FromHex("#2F5E9E");
    private static readonly Color DrumRing = Color.FromHex("#C8CDD2");
    private static readonly Color Burlap = Color.FromHex("#C9B38A");
    private static readonly Color Twine = Color.FromHex("#6B5535");
    private static readonly Color PipeSteel = Color.FromHex("#8F969C");
    private static readonly Color Strap = Color.FromHex("#D9A21B");

    /// <summary>Places the items of <paramref name="set"/> on <paramref name="bed"/> under <paramref name="parent"/>; returns their cargo components.</summary>
    public static Truck_Cargo[] Load(SceneObject parent, TruckBed bed, CargoSet set)
    {
        var packed = CargoPacker.Pack(set, bed.Shape);
        var rotation = bed.Deck.Rotation;
        var cargo = new Truck_Cargo[packed.Length];
        for (var i = 0; i < packed.Length; i++)
        {
            cargo[i] = Item(parent, packed[i], bed.ToWorld(packed[i].Centre), rotation, set.Score);
        }
        return cargo;
    }

    private static Truck_Cargo Item(SceneObject parent, PackedItem item, Vector3 position, Quaternion rotation, int score)
    {
        var host = parent.Host;
        var o = host.CreateObject(item.Kind.ToString(), parent);
        o.Tag = GameTags.Item;
        o.Transform.SetPositionAndRotation(position, rotation);
        o.AddComponent<RigidBody>(b =>
        {
            b.Mass = item.Mass;
            b.Drag = 0.05f;
            b.AngularDrag = 0.3f;
            b.Interpolate = true;
        });
        var size = item.Size;
        if (item.Kind == CargoKind.Barrel)
        {
            o.AddComponent<CylinderCollider>(c =>
            {
                // A drum squeezed along the bed keeps inside its slot: its round fits the shorter side.
                c.Radius = 0.5f * MathF.Min(size.X, size.Z);
                c.Height = size.Y;
                c.Friction = ItemFriction;
            });
        }
        else
        {
            o.AddComponent<BoxCollider>(c =>
            {
                c.Size = size;
                c.Friction = ItemFriction;
            });
        }
        Look(o, item.Kind, size);
        return o.AddComponent<Truck_Cargo>(c => c.score = score);
    }

    private static void Look(SceneObject o, CargoKind kind, Vector3 size)
    {
        switch (kind)
        {
            case CargoKind.Crate:
                Block(o, "Box", Vector3.Zero, size, CrateWood, shadow: true);
                // Battens round the faces, a little proud of them.
                foreach (var y in new[] { -0.38f, 0.38f })
                {
                    Block(o, "Band", new Vector3(0f, y * size.Y, 0f), new Vector3(size.X + 0.02f, 0.08f * size.Y, size.Z + 0.02f), Batten);
                }
                Block(o, "Brace", Vector3.Zero, new Vector3(size.X + 0.02f, size.Y * 0.9f, 0.1f * size.Z), Batten);
                break;
            case CargoKind.Barrel:
                Part(o, "Drum", Cylinder(0.5f * MathF.Min(size.X, size.Z), size.Y), Paint(DrumBlue, 0.45f), Vector3.Zero, shadow: true);
                foreach (var y in new[] { -0.3f, 0f, 0.3f })
                {
                    Part(o, "Ring", Cylinder(0.5f * MathF.Min(size.X, size.Z) + 0.012f, 0.04f), Paint(DrumRing, 0.6f), new Vector3(0f, y * size.Y, 0f));
                }
                Part(o, "Lid", Cylinder(0.5f * MathF.Min(size.X, size.Z) - 0.03f, 0.01f), Paint(DrumRing, 0.6f), new Vector3(0f, 0.5f * size.Y, 0f));
                break;
            case CargoKind.Sack:
                var sack = Part(o, "Sack", MeshBuilder.Sphere(0.5f, 12, 8), Paint(Burlap, 0.05f), Vector3.Zero, shadow: true);
                sack.Transform.LocalScale = size;
                Block(o, "Tie", new Vector3(0f, 0f, 0.42f * size.Z), new Vector3(0.12f, 0.12f, 0.1f), Twine);
                break;
            case CargoKind.Pipes:
                // Three pipes below, two above, strapped at both ends.
                var r = MathF.Min(0.5f * size.Y, size.X / 6f) * 0.98f;
                var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                for (var i = 0; i < 5; i++)
                {
                    var x = i < 3 ? (i - 1) * 2f * r : (i - 3.5f) * 2f * r;
                    var y = i < 3 ? -0.5f * size.Y + r : -0.5f * size.Y + r + 1.7f * r;
                    Part(o, "Pipe", Cylinder(r, size.Z), Paint(PipeSteel, 0.55f), new Vector3(x, y, 0f), along, shadow: i == 1);
                }
                foreach (var z in new[] { -0.35f, 0.35f })
                {
                    Block(o, "Strap", new Vector3(0f, 0f, z * size.Z), new Vector3(size.X + 0.02f, size.Y + 0.02f, 0.06f), Strap);
                }
                break;
        }
    }
}

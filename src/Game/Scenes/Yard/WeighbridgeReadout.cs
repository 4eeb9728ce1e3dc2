using System.Globalization;
using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Scenes.Yard;

/// <summary>
/// The weighbridge's reading on screen: the share of the truck's weight carried by its wheels that
/// stand on the plate, plus every pallet or drum whose centre rests over it, in kilograms rounded
/// to 10. Its panel shows only while something is weighed.
/// </summary>
/// <remarks>
/// A wheel's share is its sprung mass, the static load it carries, so the reading holds steady
/// while the suspension bounces. The text is rebuilt only when the rounded reading changes.
/// </remarks>
public sealed class WeighbridgeReadout : Component
{
    /// <summary>Height above the plate, metres, below which a pallet or drum counts as resting on it.</summary>
    private const float RestingHeight = 2f;

    public Collider plate = null!;
    public Vector2 areaMin;
    public Vector2 areaMax;
    public RigidBody[] loads = [];
    public SceneObject panel = null!;
    public TextLabel reading = null!;
    private PhysicsWheel[] wheels = [];
    private int shown = -1;

    /// <summary>The reading on show, kilograms; 0 while nothing is weighed.</summary>
    internal int Kilograms => Math.Max(0, shown);

    protected override void OnFirstFrame()
    {
        wheels = Host.FindWithTag(GameTags.Player)?.GetComponentsInChildren<PhysicsWheel>() ?? [];
        Show(0);
    }

    protected override void OnFrame()
    {
        var kg = 0f;
        foreach (var wheel in wheels)
        {
            if (wheel.GetGroundHit(out var hit) && hit.Collider == plate)
            {
                kg += wheel.SprungMass;
            }
        }
        var top = plate.Transform.Position.Y;
        foreach (var load in loads)
        {
            var p = load.Position;
            if (p.X >= areaMin.X && p.X <= areaMax.X && p.Z >= areaMin.Y && p.Z <= areaMax.Y && p.Y < top + RestingHeight)
            {
                kg += load.Mass;
            }
        }
        Show((int)MathF.Round(kg / 10f) * 10);
    }

    private void Show(int kilograms)
    {
        if (kilograms == shown)
        {
            return;
        }
        shown = kilograms;
        panel.SetActive(kilograms > 0);
        if (kilograms > 0)
        {
            reading.Text = kilograms.ToString("N0", CultureInfo.InvariantCulture) + " kg";
        }
    }
}

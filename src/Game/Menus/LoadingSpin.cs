using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>Turns the loading indicator: its object turns about its own axes by <see cref="rotationDirection"/> degrees per second.</summary>
public sealed class LoadingSpin : Component
{
    /// <summary>Turning rate about the object's own x, y and z axes, degrees per second.</summary>
    public Vector3 rotationDirection;

    protected override void OnFrame() => Transform.Rotate(rotationDirection * Time.DeltaTime);
}

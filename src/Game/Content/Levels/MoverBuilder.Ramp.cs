using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Levels.LevelKit;

namespace TruckGame.Content.Levels;

internal static partial class MoverBuilder
{
    /// <summary>
    /// A ferry's bow ramp hinged across the road at the site: it stands upright, then lowers forwards
    /// to lie on the slipway. Its frame posts stand beside the road.
    /// </summary>
    private static SceneObject Ramp(SceneObject site, float half, Color color)
    {
        const float length = 4.2f;
        foreach (var x in new[] { -half - 0.45f, half + 0.45f })
        {
            // On the ferry's bow, above the water: the bulwarks behind them are what keep a truck on board.
            Block(site, "Ramp Post", new Vector3(x, 2.2f, 0f), new Vector3(0.35f, 4.4f, 0.35f), Post, shadow: true);
            Block(site, "Ramp Wheel", new Vector3(x, 4.5f, 0f), new Vector3(0.5f, 0.5f, 0.2f), Color.FromHex("#F2B705"));
        }
        Block(site, "Ramp Head", new Vector3(0f, 4.4f, 0f), new Vector3(2f * half + 1.3f, 0.3f, 0.3f), Post);
        // Closed: the ramp stands up (its length along +y); open: it lies along the road (+z).
        var up = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var hinge = new Vector3(0f, 0.06f, 0f);
        var mover = Mover(site, hinge, up, (0.4f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.1f)), (1f, Quaternion.Identity));
        // Held still until "GO!", the ramp shows its closed pose.
        mover.Transform.LocalRotation = up;
        var width = 2f * half - 0.2f;
        Block(mover, "Ramp Plate", new Vector3(0f, 0f, 0.5f * length), new Vector3(width, 0.08f, length), color);
        for (var i = 0; i < 6; i++)
        {
            Block(mover, "Grip Bar", new Vector3(0f, 0.06f, 0.4f + 0.65f * i), new Vector3(width, 0.04f, 0.08f), Post);
        }
        Block(mover, "Hazard", new Vector3(0f, 0.05f, length - 0.1f), new Vector3(width, 0.06f, 0.2f), Color.FromHex("#F2B705"));
        return mover;
    }
}

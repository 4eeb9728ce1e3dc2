using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Trucks.LookKit;

namespace TruckGame.Content.Trucks;

internal static partial class TruckLook
{
    private static readonly Color BrakeRed = new(1f, 0.08f, 0.05f);
    private static readonly Color ReverseWhite = new(1f, 0.97f, 0.9f);
    private static readonly Color HeadlightWarm = new(1f, 0.95f, 0.8f);

    /// <summary>
    /// Tail lamps on the rear: a red brake lamp and a white reversing lamp each side, with their
    /// lights. The brake lenses share one material; unless they follow their lights, whoever
    /// switches the lamps sets that material's "_Intensity".
    /// </summary>
    private static (Light[] Brake, Light[] Reverse, Material TailLens) BuildRearLamps(SceneObject look, float rearZ, float deckTop, float width, bool brakeLensFollowsLight)
    {
        var y = deckTop - 0.28f;
        var z = rearZ - 0.03f;
        var tailLens = Lens(BrakeRed, 0f);
        var brake = new Light[2];
        var reverse = new Light[2];
        for (var side = 0; side < 2; side++)
        {
            var sign = side == 0 ? -1f : 1f;
            var suffix = side == 0 ? "L" : "R";
            var brakeLens = Part(look, "BrakeLamp" + suffix, BoxMesh(new Vector3(0.26f, 0.14f, 0.05f)), tailLens, new Vector3(sign * (0.5f * width - 0.2f), y, z));
            brake[side] = AddLamp(brakeLens, BrakeRed, 6f, 0f, brakeLensFollowsLight);
            var reverseLens = Part(look, "ReverseLamp" + suffix, BoxMesh(new Vector3(0.12f, 0.12f, 0.05f)), Lens(ReverseWhite, 0f), new Vector3(sign * (0.5f * width - 0.45f), y, z));
            reverse[side] = AddLamp(reverseLens, ReverseWhite, 9f, 0f, followsLight: true);
        }
        return (brake, reverse, tailLens);
    }

    /// <summary>A point light just behind a lens, facing backwards, and the lens following its brightness.</summary>
    private static Light AddLamp(SceneObject lens, Color color, float range, float intensity, bool followsLight)
    {
        var lampObject = lens.Host.CreateObject("Light", lens, new Vector3(0f, 0f, -0.3f));
        var light = lampObject.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = color;
            l.Range = range;
            l.Intensity = intensity;
        });
        if (followsLight)
        {
            lens.AddComponent<LampLens>(g => g.lamp = light);
        }
        return light;
    }

    /// <summary>
    /// Headlamp lenses on the nose, always faintly lit, and an object holding two forward spot
    /// lights for the drivetrains that switch a headlight.
    /// </summary>
    private static SceneObject BuildHeadlights(TruckDesign design, SceneObject look, CabFrame cab)
    {
        var y = design.Traits.Bonneted ? cab.Bottom + 0.62f * (cab.NoseTop - cab.Bottom) : cab.Bottom + 0.22f;
        var x = 0.5f * design.BodyWidth - 0.28f;
        var beams = look.Host.CreateObject("Headlights", look);
        foreach (var sign in new[] { -1f, 1f })
        {
            var lens = Part(look, sign < 0 ? "HeadlampL" : "HeadlampR", BoxMesh(new Vector3(0.3f, 0.18f, 0.05f)), Lens(HeadlightWarm, 0.45f), new Vector3(sign * x, y, cab.NoseZ + 0.02f));
            _ = lens;
            var beam = look.Host.CreateObject(sign < 0 ? "BeamL" : "BeamR", beams, new Vector3(sign * x, y, cab.NoseZ + 0.1f));
            // Dipped a few degrees towards the road.
            beam.Transform.LocalRotation = MathUtil.FromEuler(6f, 0f, 0f);
            beam.AddComponent<Light>(l =>
            {
                l.Type = LightType.Spot;
                l.Color = HeadlightWarm;
                l.Range = 45f;
                l.SpotAngle = 55f;
                l.Intensity = 2.2f;
            });
        }
        return beams;
    }
}

using System.Numerics;
using TruckGame.Effects;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>
/// Places a level's effects: shafts of light (a soft additive cone that fades as the camera comes
/// near) and lens flares (which hide while out of view). Shafts belong to the day: by night only
/// the flares are placed.
/// </summary>
internal static class EffectsBuilder
{
    public static void Build(SceneObject parent, LevelGround ground, bool night)
    {
        var design = ground.Design;
        var shafts = new List<LightShaft>();
        foreach (var e in design.Effects)
        {
            var at = ground.Place(ground.Along(e.Along), e.Side) + new Vector3(0f, e.Height, 0f);
            var o = parent.Host.CreateObject(e.Kind.ToString(), parent, at);
            switch (e.Kind)
            {
                case EffectKind.LightShaft when !night:
                    var glow = new Material(e.Color, "light shaft")
                    {
                        Blend = BlendMode.Additive,
                        Lit = false,
                        DoubleSided = true,
                    };
                    o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 18f * MathUtil.Deg2Rad);
                    o.AddComponent<MeshRenderer>(r =>
                    {
                        r.Mesh = ShaftMesh(0.5f * e.Size, 2.4f * e.Height);
                        r.SharedMaterial = glow;
                    });
                    shafts.Add(o.AddComponent<LightShaft>(s => s.startDistance = 4f * e.Height));
                    break;
                case EffectKind.Flare:
                    o.AddComponent<LensFlare>(f =>
                    {
                        f.Color = e.Color;
                        f.Size = e.Size;
                    });
                    o.AddComponent<CenterLensFlare>();
                    break;
                default:
                    parent.Host.Destroy(o);
                    break;
            }
        }
        if (shafts.Count > 0)
        {
            parent.AddComponent<LightManager>(m => m.lighShaft = [.. shafts]);
        }
    }

    /// <summary>
    /// An open tube of light whose glow fades out towards its top: a beam that comes down out of
    /// the sky, not a lit pillar standing against it (an even glow and a bright cap end it hard).
    /// </summary>
    private static Mesh ShaftMesh(float radius, float height)
    {
        var tube = MeshBuilder.Tube(radius, height, 12);
        var colors = new Color[tube.VertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            var up = tube.Positions[i].Y / height + 0.5f;
            colors[i] = new Color(1f, 1f, 1f, 1f - up);
        }
        return new Mesh(tube.Positions, tube.Indices, tube.Normals, colors, null, "light shaft");
    }
}

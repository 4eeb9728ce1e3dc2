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
                        r.Mesh = MeshBuilder.Cylinder(0.5f * e.Size, 2.4f * e.Height, 12);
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
}

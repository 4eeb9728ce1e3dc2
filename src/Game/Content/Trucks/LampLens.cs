using TruckGame.Host;

namespace TruckGame.Content.Trucks;

/// <summary>Makes a lamp's lens glow as bright as the lamp's light: the drivetrains switch the lights, this shows it.</summary>
public sealed class LampLens : Component
{
    public Light lamp = null!;
    /// <summary>Glow while the light is off, so lenses read as glass rather than paint.</summary>
    public float offGlow = 0.06f;

    private MeshRenderer? lens;
    private float shown = float.NaN;

    protected override void OnFrame()
    {
        lens ??= GetComponent<MeshRenderer>();
        var glow = MathF.Max(lamp.IsActiveAndEnabled ? lamp.Intensity : 0f, offGlow);
        if (lens != null && glow != shown)
        {
            shown = glow;
            lens.Material.SetFloat(Material.IntensityProperty, glow);
        }
    }
}

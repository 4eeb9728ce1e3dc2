using TruckGame.Host;

namespace TruckGame.Effects;

/// <summary>Switches a flare's mesh renderer off while the flare is out of view and on again when it comes into view.</summary>
public sealed class CenterLensFlare : Component
{
    public bool visible;

    protected override void OnBecameInvisible()
    {
        SetRenderer(false);
        visible = false;
    }

    protected override void OnBecameVisible()
    {
        SetRenderer(true);
        visible = true;
    }

    // The nearest renderer: on the flare's own object or, failing that, its closest ancestor with one.
    private void SetRenderer(bool on)
    {
        var renderer = GetComponentInParent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Enabled = on;
        }
    }
}

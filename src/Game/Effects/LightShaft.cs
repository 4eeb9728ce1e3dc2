using System.Collections;
using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Effects;

/// <summary>
/// Fades a light-shaft mesh with the viewing camera's distance: the shaft shows from afar and
/// fades out within <see cref="startDistance"/>. It works only while its renderer is in view.
/// </summary>
/// <remarks>
/// The fade is the alpha of the material's "_TintColor"; each write makes the tint white. The
/// alpha is not clamped: the step that crosses 0 or 1 overshoots by up to one step, after which
/// the tests stop further change.
/// </remarks>
public sealed class LightShaft : Component
{
    public Transform? target;
    public float startDistance = 100f;
    public float fadeSpeed = 30f;
    public MeshRenderer? mr;
    public bool canCompute;

    protected override void OnFirstFrame() => StartSequence(StartUp());

    private IEnumerator StartUp()
    {
        mr = GetComponent<MeshRenderer>();
        yield return WaitForEndOfFrame.Instance;
        target = Host.Graphics.MainCamera?.Transform;
    }

    protected override void OnFrame()
    {
        if (target == null || !canCompute)
        {
            return;
        }
        var main = Host.Graphics.MainCamera;
        if (main != null)
        {
            target = main.Transform;
        }
        var d = Vector3.Distance(Transform.Position, target.Position);
        var material = mr!.Material;
        var a = material.GetColor(Material.TintColorProperty).A;
        var step = fadeSpeed * Time.DeltaTime;
        if (d <= startDistance)
        {
            if (a > 0f)
            {
                material.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, a - step));
            }
        }
        else if (a < 1f)
        {
            material.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, a + step));
        }
    }

    protected override void OnBecameVisible() => canCompute = true;

    protected override void OnBecameInvisible() => canCompute = false;
}

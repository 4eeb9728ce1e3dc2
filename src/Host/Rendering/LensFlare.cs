namespace TruckGame.Host;

/// <summary>
/// Draws a lens flare at its object (a bright disc with rings and a glow) and turns it towards the
/// camera transform it is given each frame; objects that carry it are tagged "Flare".
/// </summary>
/// <remarks>
/// On creation it tags its object "Flare" and adds a renderer of its own for the flare, unless the
/// object has one already, so the flare's renderer can be switched off and on like any other.
/// </remarks>
public sealed class LensFlare : Component
{
    /// <summary>The tag of flare objects.</summary>
    public const string FlareTag = "Flare";

    /// <summary>The camera transform to face; the main camera's when unset.</summary>
    public Transform? CameraTransform { get; set; }

    /// <summary>The flare's colour.</summary>
    public Color Color { get; set; } = new(1f, 0.9f, 0.7f);

    /// <summary>Diameter of the flare, metres.</summary>
    public float Size { get; set; } = 3f;

    /// <summary>The flare's renderer.</summary>
    public MeshRenderer? Renderer { get; private set; }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        SceneObject.Tag = FlareTag;
        Renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        if (Renderer.Mesh == null)
        {
            Renderer.Mesh = MeshBuilder.Quad(Size, Size);
            Renderer.SharedMaterial = FlarePicture.Material(Color);
        }
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        var target = CameraTransform ?? Host.Graphics.MainCamera?.Transform;
        if (target != null)
        {
            // The quad faces −Z, so its back looks away from the camera.
            Transform.LookAt(2f * Transform.Position - target.Position);
        }
    }
}

using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// A check that the picture keeps the world's axes: from a camera at the origin looking along +Z,
/// the red box at +X must show on the right and the blue box at −X on the left, the green one above.
/// </summary>
public static class AxisCheckScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(GameHost host)
    {
        var cam = host.CreateObject(GameTags.MainCameraObject);
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>(c => c.BackgroundColor = Color.White);
        Box(host, new Vector3(3f, 0f, 10f), Color.Red);
        Box(host, new Vector3(-3f, 0f, 10f), Color.Blue);
        Box(host, new Vector3(0f, 2.5f, 10f), Color.Green);
    }

    private static void Box(GameHost host, Vector3 at, Color color)
    {
        var box = host.CreateObject("Box");
        box.Transform.Position = at;
        box.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(new Vector3(2f, 2f, 2f));
            r.SharedMaterial = new Material(color) { Lit = false, Fogged = false };
        });
    }
}

using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Hud;

/// <summary>
/// An arrow that points, as seen through the active camera, from the truck towards the finish
/// zone, with the distance to it underneath: whole metres, and kilometres with one decimal from
/// 1 km on, the number and its unit in labels of their own so that no text is built per frame.
/// Hidden (its <see cref="shown"/> object inactive) while either position is unknown.
/// </summary>
/// <remarks>
/// The arrow is drawn pointing up and turned clockwise by the bearing: 0 straight ahead of the
/// camera, +90 to its right. Distances are horizontal, metres.
/// </remarks>
public sealed class FinishArrow : Component
{
    /// <summary>From this distance, metres, the readout switches to kilometres.</summary>
    public const float KilometreFrom = 1000f;

    /// <summary>The unit shown below <see cref="KilometreFrom"/>.</summary>
    public const string Metres = "m";

    /// <summary>The unit shown from <see cref="KilometreFrom"/> on.</summary>
    public const string Kilometres = "km";

    public RectTransform arrow = null!;
    public TextLabel distanceLabel = null!;
    public TextLabel unitLabel = null!;
    public SceneObject shown = null!;
    public Func<Vector3?>? truck;
    public Func<Vector3?>? finish;
    private int shownMetres = int.MinValue;
    private int shownTenths = int.MinValue;

    /// <summary>The last bearing drawn, degrees clockwise from the camera's forward.</summary>
    internal float Bearing { get; private set; }

    protected override void OnFrame()
    {
        var from = truck?.Invoke();
        var to = finish?.Invoke();
        var view = Host.Graphics.MainCamera?.Transform;
        if (from is not Vector3 a || to is not Vector3 b || view == null)
        {
            if (shown.ActiveSelf)
            {
                shown.SetActive(false);
            }
            return;
        }
        if (!shown.ActiveSelf)
        {
            shown.SetActive(true);
        }
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        Bearing = BearingOf(d, view.Forward, view.Right);
        arrow.LocalEulerAngles = new Vector3(0f, 0f, -Bearing);
        ShowDistance(d.Length());
    }

    /// <summary>
    /// Degrees clockwise (as drawn) from the horizontal part of <paramref name="forward"/> to
    /// <paramref name="towards"/> (x, z), with <paramref name="right"/> telling the sides; −180..180.
    /// </summary>
    internal static float BearingOf(Vector2 towards, Vector3 forward, Vector3 right)
    {
        var ahead = towards.X * forward.X + towards.Y * forward.Z;
        var side = towards.X * right.X + towards.Y * right.Z;
        return ahead == 0f && side == 0f ? 0f : MathF.Atan2(side, ahead) * (180f / MathF.PI);
    }

    private void ShowDistance(float metres)
    {
        if (metres < KilometreFrom)
        {
            var m = (int)MathF.Round(metres);
            if (m != shownMetres)
            {
                shownMetres = m;
                shownTenths = int.MinValue;
                distanceLabel.Text = NumberText.Of(m);
                unitLabel.Text = Metres;
            }
            return;
        }
        var tenths = (int)MathF.Round(metres / 100f);
        if (tenths != shownTenths)
        {
            shownTenths = tenths;
            shownMetres = int.MinValue;
            distanceLabel.Text = NumberText.OfTenths(tenths);
            unitLabel.Text = Kilometres;
        }
    }
}

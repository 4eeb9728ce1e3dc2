using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Input;

/// <summary>
/// The on-screen steering wheel: pressed and dragged round its centre it turns with the pointer
/// up to <see cref="maximumSteeringAngle"/> either way, is drawn turned by that angle, and springs
/// back to the centre at <see cref="wheelReleasedSpeed"/> once let go.
/// </summary>
/// <remarks>
/// Angles are degrees, positive clockwise on the screen (steering right). Pointer positions are
/// screen pixels with the origin at the bottom left, y up, as the pointer events carry them.
/// </remarks>
public sealed class Truck_SteeringWhee : Component
{
    /// <summary>Pixels round the centre within which a drag does not turn the wheel (the angle is unsteady there).</summary>
    private const float DeadRadius = 20f;

    private static readonly Vector2 ScreenUp = new(0f, 1f);

    public Graphic UI_Element = null!;
    private RectTransform rectT = null!;
    private Vector2 centerPoint;
    public float maximumSteeringAngle = 200f;
    public float wheelReleasedSpeed = 200f;
    private float wheelAngle;
    private float wheelPrevAngle;
    private bool wheelBeingHeld;
    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>Whether a pointer holds the wheel.</summary>
    internal bool IsHeld => wheelBeingHeld;

    /// <summary>The wheel's centre on the screen, pixels.</summary>
    internal Vector2 CenterPoint => centerPoint;

    /// <summary>The turn as a steering command, −1..+1.</summary>
    public float GetClampedValue() => wheelAngle / maximumSteeringAngle;

    /// <summary>The turn, degrees.</summary>
    public float GetAngle() => wheelAngle;

    protected override void OnFirstFrame()
    {
        rectT = UI_Element.RectTransform;
        InitEventsSystem();
        UpdateRect();
    }

    public void InitEventsSystem()
    {
        var obj = UI_Element.SceneObject;
        var relay = obj.GetComponent<PointerRelay>() ?? obj.AddComponent<PointerRelay>();
        relay.Entries ??= [];
        relay.Entries.Add(new PointerRelayEntry(PointerEventKind.Press, PressEvent));
        relay.Entries.Add(new PointerRelayEntry(PointerEventKind.Drag, DragEvent));
        relay.Entries.Add(new PointerRelayEntry(PointerEventKind.Release, ReleaseEvent));
    }

    /// <summary>Works out the wheel's centre on the screen from its rectangle's corners.</summary>
    public void UpdateRect()
    {
        // A screen-space canvas has no camera: its corners are already screen pixels.
        rectT.GetWorldCorners(corners);
        var bottomLeft = corners[0];
        var topRight = corners[2];
        var x = bottomLeft.X;
        var y = topRight.Y;
        var width = topRight.X - bottomLeft.X;
        var height = topRight.Y - bottomLeft.Y;
        centerPoint = new Vector2(x + width * 0.5f, y - height * 0.5f);
    }

    public void PressEvent(PointerEventData eventData)
    {
        // The centre is taken again on each press: the screen may have changed size since the first
        // frame (the follow camera sets the resolution at the end of it), and the wheel with it.
        // Opposite corners meet at the centre however the picture is turned.
        UpdateRect();
        wheelBeingHeld = true;
        wheelPrevAngle = PointerAngle(eventData.Position);
    }

    public void DragEvent(PointerEventData eventData)
    {
        var p = eventData.Position;
        var a = PointerAngle(p);
        if (Vector2.Distance(p, centerPoint) > DeadRadius)
        {
            // The angle alone cannot tell the sides apart; on the left half it shrinks as the pointer goes clockwise.
            var d = a - wheelPrevAngle;
            wheelAngle = p.X > centerPoint.X ? wheelAngle + d : wheelAngle - d;
        }
        wheelAngle = Math.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = a;
    }

    public void ReleaseEvent(PointerEventData eventData)
    {
        DragEvent(eventData);
        wheelBeingHeld = false;
    }

    protected override void OnFrame()
    {
        // Only vanishingly small angles count as centred (eight times the smallest float, as the host's approximate test).
        if (!wheelBeingHeld && MathF.Abs(wheelAngle) >= 8f * float.Epsilon)
        {
            var s = wheelReleasedSpeed * Time.DeltaTime;
            if (MathF.Abs(s) > MathF.Abs(wheelAngle))
            {
                wheelAngle = 0f;
            }
            else if (wheelAngle > 0f)
            {
                wheelAngle -= s;
            }
            else
            {
                wheelAngle += s;
            }
        }
        rectT.LocalEulerAngles = new Vector3(0f, 0f, -wheelAngle);
    }

    // Unsigned degrees between the screen's up and the pointer as seen from the centre: 0 above, 180 below.
    private float PointerAngle(Vector2 p)
    {
        var v = p - centerPoint;
        var lengths = v.Length() * ScreenUp.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }
        var cos = Math.Clamp(Vector2.Dot(ScreenUp, v) / lengths, -1f, 1f);
        return MathF.Acos(cos) * MathUtil.Rad2Deg;
    }
}

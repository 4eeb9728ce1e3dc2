using TruckGame.Host;

namespace TruckGame.Input;

/// <summary>
/// An on-screen control that acts while it is held, as a pedal does: <see cref="whileHeld"/> runs
/// in the frame the pointer goes down on it and in every frame after until the pointer lets go,
/// and <see cref="onRelease"/> runs once when it does.
/// </summary>
/// <remarks>
/// A control hidden or disabled while held counts as let go, so a pedal never sticks down when its
/// panel goes away under the pointer. The press runs in the pointer phase, before the frame's
/// per-frame calls, so the first command reaches the truck in the same frame.
/// </remarks>
public sealed class HoldControl : Component, IPointerHandler
{
    public Action? whileHeld;
    public Action? onRelease;
    private bool held;
    private long pressFrame = -1;

    /// <summary>Whether the pointer holds the control.</summary>
    public bool IsHeld => held;

    public bool Handles(PointerEventKind kind) => kind is PointerEventKind.Press or PointerEventKind.Release;

    public void OnPointerEvent(PointerEventData data)
    {
        if (data.Kind == PointerEventKind.Press && IsActiveAndEnabled)
        {
            held = true;
            pressFrame = Time.FrameCount;
            whileHeld?.Invoke();
        }
        else if (data.Kind == PointerEventKind.Release)
        {
            Let();
        }
    }

    protected override void OnFrame()
    {
        // The press already acted in its own frame.
        if (held && Time.FrameCount != pressFrame)
        {
            whileHeld?.Invoke();
        }
    }

    protected override void OnDisabledInHost() => Let();

    private void Let()
    {
        if (!held)
        {
            return;
        }
        held = false;
        onRelease?.Invoke();
    }
}

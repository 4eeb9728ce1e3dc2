namespace TruckGame.Host;

/// <summary>Base of buttons and toggles: interactable, tinting its picture while pressed or disabled.</summary>
public abstract class Selectable : Component, IPointerHandler
{
    private bool _pressed;

    /// <summary>Whether the control reacts to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The picture that shows the control's state; the <see cref="Graphic"/> on the same object when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <inheritdoc />
    public bool Handles(PointerEventKind kind) => kind is PointerEventKind.Press or PointerEventKind.Release or PointerEventKind.Click;

    /// <inheritdoc />
    public void OnPointerEvent(PointerEventData data)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            _pressed = false;
            return;
        }
        switch (data.Kind)
        {
            case PointerEventKind.Press:
                _pressed = true;
                break;
            case PointerEventKind.Release:
                _pressed = false;
                break;
            case PointerEventKind.Click:
                OnClicked();
                break;
        }
    }

    /// <summary>The pointer went down and up on the control.</summary>
    protected abstract void OnClicked();

    internal void UpdateTint()
    {
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (g != null)
        {
            g.StateTint = !Interactable ? DisabledTint : _pressed ? PressedTint : Color.White;
        }
    }
}

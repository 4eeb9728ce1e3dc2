namespace TruckGame.Host;

/// <summary>
/// Base of buttons and toggles: interactable, lit while the pointer is over it or it has the
/// keyboard and gamepad focus, darker while pressed, faded while disabled.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    private bool _pressed;
    private bool _hovered;

    /// <summary>Whether the control reacts to the pointer, the keyboard and the gamepad.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The picture that shows the control's state; the <see cref="Graphic"/> on the same object when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while the pointer is over the control or it has the focus (above 1 brightens).</summary>
    public Color HighlightedTint { get; set; } = new(1.22f, 1.22f, 1.22f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsHovered => _hovered;

    /// <summary>Whether the control has the keyboard and gamepad focus.</summary>
    public bool IsFocused => SceneObject != null && Host.UI.Focused == this;

    /// <summary>Whether the control can take a press now: interactable, enabled and shown.</summary>
    public bool IsInteractableNow => Interactable && IsActiveAndEnabled;

    /// <summary>The picture that shows the state, or null.</summary>
    public Graphic? Graphic => TargetGraphic ?? GetComponent<Graphic>();

    /// <inheritdoc />
    public bool Handles(PointerEventKind kind) =>
        kind is PointerEventKind.Press or PointerEventKind.Release or PointerEventKind.Click or PointerEventKind.Enter or PointerEventKind.Exit;

    /// <inheritdoc />
    public void OnPointerEvent(PointerEventData data)
    {
        switch (data.Kind)
        {
            case PointerEventKind.Enter:
                _hovered = true;
                return;
            case PointerEventKind.Exit:
                _hovered = false;
                return;
        }
        if (!IsInteractableNow)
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

    /// <summary>Presses the control as Enter or a gamepad's A does; nothing while it cannot take a press.</summary>
    public void Submit()
    {
        if (IsInteractableNow)
        {
            OnClicked();
        }
    }

    /// <summary>The pointer went down and up on the control, or it was submitted.</summary>
    protected abstract void OnClicked();

    /// <inheritdoc />
    protected internal override void OnDisabledInHost()
    {
        _pressed = false;
        _hovered = false;
    }

    internal void UpdateTint()
    {
        var g = Graphic;
        if (g != null)
        {
            g.StateTint = !Interactable ? DisabledTint
                : _pressed ? PressedTint
                : _hovered || IsFocused ? HighlightedTint
                : Color.White;
        }
    }
}

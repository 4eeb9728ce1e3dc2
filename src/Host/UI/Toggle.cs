namespace TruckGame.Host;

/// <summary>An on/off switch: a click flips it, and every change of value calls its value-changed handlers.</summary>
/// <remarks>Setting <see cref="IsOn"/> to a new value calls the handlers, as a click does; <see cref="SetIsOnWithoutNotify"/> does not.</remarks>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>The handlers of a change of value, given the new value.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The picture shown while on (a check mark); hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Whether the toggle is on.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value, SceneObject?.Host);
        }
    }

    /// <summary>Sets the value without calling the handlers.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark != null)
        {
            Checkmark.Enabled = value;
        }
    }

    /// <inheritdoc />
    protected override void OnClicked() => IsOn = !IsOn;
}

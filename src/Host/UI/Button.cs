namespace TruckGame.Host;

/// <summary>A button: calls its click handlers when the pointer goes down and up on it.</summary>
public sealed class Button : Selectable
{
    /// <summary>The handlers of a click, in the order added.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>Clicks the button as the pointer would (scripted input and tests).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClicked();
        }
    }

    /// <inheritdoc />
    protected override void OnClicked() => OnClick.Invoke(Host);
}

namespace Tumblewick.Platform.Ui;

/// <summary>
/// A sprite that takes touches: <see cref="Pressed"/> with true when a finger comes down on it and
/// false when it lifts (or is taken away), <see cref="Clicked"/> when it lifts still over the button.
/// </summary>
public class Button : Sprite
{
    public Button() => RaycastTarget = true;

    public event Action<bool>? Pressed;
    public event Action? Clicked;

    public bool IsPressed { get; private set; }

    protected internal override void OnPointerDown(UiPointer pointer) => SetPressed(true);

    protected internal override void OnPointerUp(UiPointer pointer)
    {
        SetPressed(false);
        if (pointer.IsOver)
        {
            OnClick();
        }
    }

    protected internal override void OnPointerCancel() => SetPressed(false);

    /// <summary>Hidden while held: the release is still reported, so a held flag never sticks.</summary>
    protected internal override void OnDisable() => SetPressed(false);

    /// <summary>Clicks it as a finger would, if it shows (a shortcut key for an on-screen control).</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && RaycastTarget)
        {
            OnClick();
        }
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    private void SetPressed(bool pressed)
    {
        if (IsPressed == pressed)
        {
            return;
        }
        IsPressed = pressed;
        Pressed?.Invoke(pressed);
    }
}

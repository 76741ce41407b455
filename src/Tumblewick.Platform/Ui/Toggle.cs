namespace Tumblewick.Platform.Ui;

/// <summary>
/// An on/off switch. Before its first frame it takes <see cref="StartsOn"/> and raises
/// <see cref="Changed"/> once with it (handlers that must not act on that start-up event skip it);
/// every click flips it and raises <see cref="Changed"/> again.
/// </summary>
public sealed class Toggle : Button
{
    private bool _startsOn;
    private bool _started;

    public Toggle()
    {
        SpriteName = SpriteNames.ToggleBox;
        Sliced = false;
        Size = new(64f, 64f);
    }

    public event Action<bool>? Changed;

    public bool IsOn { get; private set; }

    /// <summary>
    /// The state it starts in. Set again after the start, it only moves the switch to that state
    /// without raising <see cref="Changed"/>, so showing a screen cannot flip a setting twice.
    /// </summary>
    public bool StartsOn
    {
        get => _startsOn;
        set
        {
            _startsOn = value;
            if (_started)
            {
                IsOn = value;
            }
        }
    }

    /// <summary>Sprite drawn over the box while the switch is on.</summary>
    public string CheckSpriteName { get; set; } = SpriteNames.ToggleCheck;

    public void Set(bool on)
    {
        if (IsOn == on)
        {
            return;
        }
        IsOn = on;
        Changed?.Invoke(on);
    }

    protected internal override void Start()
    {
        _started = true;
        IsOn = _startsOn;
        Changed?.Invoke(IsOn);
    }

    protected override void OnClick()
    {
        Set(!IsOn);
        base.OnClick();
    }
}

using Tumblewick.Game.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// The game's generic button: a press tween and sprite or colour change while held, a message on
/// press, on release or on click, an object shown or hidden by the click, and the click sound. The
/// messages are the operations the scene wires in, called directly.
/// </summary>
public sealed class ButtonDownMessage : Component
{
    // scene-set
    public string OrigSprite = "", SpriteToChangeWith = "";
    public bool SendMessageWhenOff, SendMessageWhenOn, IsSliced, VisualPressOnly, IsOnClick, NoSpriteShifting, ColorShift;
    public bool activateObj, DeactivateObj, NoSound, TwoFunctions;
    public Color FromColor = Color.White, ToColor = Color.White;
    public GameObject? ObjToAD;
    public Action? functionName, functionName2;

    /// <summary>The press pulse (its first tween on press, its second on release); none for a button that does not scale.</summary>
    public TweenScaleDif? TSD;

    public bool TSDDown, TSDUP;

    private Button? _ownSprite;

    protected override void Awake()
    {
        _ownSprite = GetComponent<Button>();
        if (_ownSprite != null)
        {
            _ownSprite.Pressed += OnPress;
            _ownSprite.Clicked += OnClick;
        }
    }

    protected override void OnDestroy()
    {
        if (_ownSprite != null)
        {
            _ownSprite.Pressed -= OnPress;
            _ownSprite.Clicked -= OnClick;
        }
    }

    public void OnPress(bool isPressed)
    {
        if (TSD != null && !(isPressed ? TSDDown : TSDUP))
        {
            TSDDown = isPressed;
            TSDUP = !isPressed;
            if (isPressed)
            {
                TSD.PlayOne();
            }
            else
            {
                TSD.PlayTwo();
            }
        }
        ShowPressed(isPressed);
        bool send = isPressed ? SendMessageWhenOn : SendMessageWhenOff;
        if (send && !VisualPressOnly)
        {
            functionName?.Invoke();
        }
        if (!isPressed && !IsOnClick && !NoSound)
        {
            SoundMusic.PlayEffect(World, EffectType.GuiUp);
        }
    }

    public void OnClick()
    {
        if (!IsOnClick)
        {
            return;
        }
        functionName?.Invoke();
        if (TwoFunctions)
        {
            functionName2?.Invoke();
        }
        if (activateObj)
        {
            ObjToAD?.SetActive(true);
        }
        else if (DeactivateObj)
        {
            ObjToAD?.SetActive(false);
        }
        if (!NoSound)
        {
            SoundMusic.PlayEffect(World, EffectType.GuiUp);
        }
    }

    protected override void OnDisable() => ShowPressed(false);

    private void ShowPressed(bool pressed)
    {
        if (_ownSprite == null)
        {
            return;
        }
        if (!NoSpriteShifting)
        {
            _ownSprite.SpriteName = pressed ? SpriteToChangeWith : OrigSprite;
        }
        else if (ColorShift)
        {
            _ownSprite.Color = pressed ? ToColor : FromColor;
        }
    }
}

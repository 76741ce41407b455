/*
 * Swaps the sprite of the Button on the same object as its Pressed event reports down or up,
 * subscribed from Awake until OnDestroy.
 */
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>A button that shows its pressed sprite while a finger holds it.</summary>
public sealed class ButtonDown : Component
{
    // scene-set
    public string OrigSprite = "";
    public string SpriteToChangeWith = "";

    private Button? _ownSprite;

    protected override void Awake()
    {
        _ownSprite = GetComponent<Button>();
        if (_ownSprite != null)
        {
            _ownSprite.Pressed += OnPress;
        }
    }

    protected override void OnDestroy()
    {
        if (_ownSprite != null)
        {
            _ownSprite.Pressed -= OnPress;
        }
    }

    /// <summary>
    /// Runs for both edges of a press: true sets SpriteToChangeWith, false puts OrigSprite back, so
    /// both names must be set.
    /// </summary>
    public void OnPress(bool isPressed)
    {
        if (_ownSprite != null)
        {
            _ownSprite.SpriteName = isPressed ? SpriteToChangeWith : OrigSprite;
        }
    }
}

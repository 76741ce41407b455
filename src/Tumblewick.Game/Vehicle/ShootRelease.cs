using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Vehicle;

/// <summary>The fire button: one shot per press, however long it is held.</summary>
public sealed class ShootRelease : Component
{
    // scene-set
    public Sprite? OwnSprite;
    public string OrigSprite = "IG_Button_Fire";
    public string SpriteToChangeWith = "IG_Button_FireDown";
    public Movement? Mov;

    private ShootReleaseShared S => World.Record<ShootReleaseShared>();

    /// <summary>The button went down (<paramref name="pressed"/>) or up.</summary>
    public void OnPress(bool pressed)
    {
        if (!pressed)
        {
            S.SafetyOn = false;
            SetSprite(OrigSprite);
            return;
        }
        if (S.SafetyOn)
        {
            return;
        }
        S.SafetyOn = true;
        Mov?.Shoot();
        SetSprite(SpriteToChangeWith);
    }

    private void SetSprite(string name)
    {
        if (OwnSprite != null)
        {
            OwnSprite.SpriteName = name;
        }
    }
}

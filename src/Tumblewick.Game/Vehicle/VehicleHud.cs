/*
 * Builds the widgets of a run's controls under one canvas and wires them to the vehicle controller
 * in both directions. Presses travel from the buttons to Movement, the fire button's by way of a
 * ShootRelease, while Movement is handed the buttons, crosshairs and scale tweens. The keyboard
 * and gamepad shortcuts are attached here too, so they reach the same Movement and ShootRelease as
 * the on-screen buttons. Build needs an existing Movement, and every widget comes from one shared
 * helper.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// The in-run controls: two drive buttons at the bottom left (above the shot counter), the fire button at the bottom right,
/// and the four crosshairs in the middle of the screen (the vehicle shows one of them).
/// </summary>
public static class VehicleHud
{
    public const string CanvasName = "VehicleHud";
    public const string FireButtonName = "FireButton";
    public const string LeftButtonName = "DriveLeftButton";
    public const string RightButtonName = "DriveRightButton";
    public const float ButtonSize = 150f;

    /// <summary>
    /// Indexed by crosshair number, so it needs an entry for each of the four crosshairs built
    /// below.
    /// </summary>
    private static readonly Color[] CrossHairColours =
    [
        new(1f, 1f, 1f), new(1f, 0.85f, 0.2f), new(1f, 0.35f, 0.25f), new(0.4f, 1f, 0.5f),
    ];

    /// <summary>Positions are from the screen's middle in the 1280×720 reference space; the anchors keep them at their corners on wider windows.</summary>
    public static void Build(World world, Movement movement)
    {
        var canvas = world.CreateObject(CanvasName);
        canvas.AddComponent<UiCanvas>();
        // The two drive buttons' positions are 170 apart, which leaves a gap of 20 between squares
        // of 150.
        movement.MoveL = DriveButton(canvas, LeftButtonName, Movement.LeftUp, new Vector2(-530f, -130f), movement, right: false);
        movement.MoveR = DriveButton(canvas, RightButtonName, Movement.RightUp, new Vector2(-360f, -130f), movement, right: true);
        FireButton(canvas, movement);
        CrossHairs(canvas, movement);
    }

    private static Sprite DriveButton(GameObject canvas, string name, string sprite, Vector2 offset, Movement movement, bool right)
    {
        var button = Widget<Button>(canvas, name, sprite, UiAlign.BottomLeft, offset, ButtonSize);
        // the drive keys hold it; the menus' focus never lands on a play control
        button.Focusable = false;
        // Both edges are forwarded: down is true on press and false on release, so Movement learns
        // when to stop driving that way.
        button.Pressed += down => movement.PressDrive(right, down);
        return button;
    }

    private static void FireButton(GameObject canvas, Movement movement)
    {
        var button = Widget<Button>(canvas, FireButtonName, SpriteNames.ButtonFire, UiAlign.BottomRight, new Vector2(510f, -230f), ButtonSize * 1.2f);
        button.Focusable = false;
        // OwnSprite is the button itself, so ShootRelease swaps the picture on the widget that was
        // pressed.
        var release = button.GameObject.AddComponent(new ShootRelease
        {
            OwnSprite = button,
            OrigSprite = SpriteNames.ButtonFire,
            SpriteToChangeWith = SpriteNames.ButtonFireDown,
            Mov = movement,
        });
        button.Pressed += release.OnPress;
        movement.FireButton = button;
        // Sharing this ShootRelease puts the fire key under the same one-shot-per-press latch and
        // sprite change as the button.
        movement.GameObject.AddComponent(new ShortcutControls { Mov = movement, FireButton = release });
    }

    private static void CrossHairs(GameObject canvas, Movement movement)
    {
        var bounce = canvas.AddComponent<CrossHairBounce>();
        var crossHairs = new GameObject[4];
        var scales = new TweenScale[4];
        var alphas = new TweenAlpha[4];
        for (int i = 0; i < crossHairs.Length; i++)
        {
            // Sizes grow with the number: 44, 52, 60 and 68.
            var sprite = Widget<Sprite>(canvas, "CrossHair" + i, SpriteNames.CrossHair, UiAlign.Center, Vector2.Zero, 44f + 8f * i);
            sprite.Sliced = false;
            sprite.Color = CrossHairColours[i];
            // Both tweens start disabled, so neither plays until other code enables it.
            scales[i] = sprite.GameObject.AddComponent(new TweenScale { From = new Vector3(1.8f), To = Vector3.One, Duration = 0.2f, Enabled = false });
            alphas[i] = sprite.GameObject.AddComponent(new TweenAlpha { From = 0f, To = 1f, Duration = 0.3f, Enabled = false });
            crossHairs[i] = sprite.GameObject;
            sprite.GameObject.SetActive(false);
        }
        (bounce.TWA1, bounce.TWA2, bounce.TWA3, bounce.TWA4) = (alphas[0], alphas[1], alphas[2], alphas[3]);
        // Slots are crosshair numbers, not vehicle indices: slot 1 is the car's and slot 3 the
        // train's, though the train is vehicle 1.
        movement.CrossHair = crossHairs;
        (movement.CrosshairScaleWagon, movement.CrosshairScaleCar, movement.CrosshairScaleTank, movement.CrosshairScaleTrain) =
            (scales[0], scales[1], scales[2], scales[3]);
    }

    private static T Widget<T>(GameObject canvas, string name, string sprite, UiAlign anchor, Vector2 offset, float size) where T : Sprite, new()
    {
        var obj = canvas.World.CreateObject(name, canvas.Transform);
        obj.Transform.LocalPosition = new Vector3(offset, 0f);
        return obj.AddComponent(new T { SpriteName = sprite, Anchor = anchor, Size = new Vector2(size) });
    }
}

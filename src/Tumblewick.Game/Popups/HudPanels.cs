/*
 * Builds a stage-clear panel in code and returns it inactive. The panel object carries the card
 * sprite and the tweens that move and fade it, while a content child holds the texts and icons.
 * StageClear hands those pieces to a StageClearReset on the same panel, so a widget added here is
 * only reachable there if it is passed along too. The perfect variant differs in card sprite and
 * an extra bonus label.
 */
using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using static Tumblewick.Game.Popups.HudWidgets;

namespace Tumblewick.Game.Popups;

/// <summary>The two stage-clear panels of the HUD: a card that drops in, shows the stage, gold and shots, and fades.</summary>
public static class HudPanels
{
    public const float ShownY = 90f;
    /// <summary>
    /// With the card centred on its point and the origin mid-screen, its lower edge starts at 520 −
    /// 125 = 395, above the 360 top of the 720-high reference space.
    /// </summary>
    public const float HiddenY = 520f;

    /// <summary>A stage-clear panel under the HUD, hidden until a stage is cleared.</summary>
    public static GameObject StageClear(World world, Transform hud, string name, bool perfect)
    {
        var panel = world.CreateObject(name, hud);
        var card = panel.AddComponent(new Sprite { SpriteName = perfect ? SpriteNames.PanelGreen : SpriteNames.PanelYellow, Size = new Vector2(520f, 250f), FadesChildren = true });
        card.Depth = 5;
        var drop = panel.AddComponent(new TweenPosition { From = new Vector3(0f, HiddenY, 0f), To = new Vector3(0f, ShownY, 0f), Duration = 0.45f, Curve = Easing.BounceIn });
        // Both alpha tweens drive the one card: started together, this one is done at 0.25 s and
        // the other runs from 3.0 to 3.4 s.
        var fadeIn = panel.AddComponent(new TweenAlpha { From = 0f, To = 1f, Duration = 0.25f });
        // the card fades and its texts with it: texts fading alone left an empty card for a moment
        var fadeOut = panel.AddComponent(new TweenAlpha { From = 1f, To = 0f, Duration = 0.4f, Delay = 3.0f });
        var content = Node(world, "Content", panel.Transform, Vector2.Zero);
        content.AddComponent(new Sprite { Size = Vector2.Zero, FadesChildren = true });
        var shadow = Text(world, "LevelCompletedShadow", content.Transform, new Vector2(3f, 67f), 46f, DarkOutline);
        var title = Text(world, "LevelCompleted", content.Transform, new Vector2(0f, 70f), 46f, Color.White);
        var titlePop = title.GameObject.AddComponent(new TweenScale { From = new Vector3(0.5f), To = Vector3.One, Duration = 0.5f, Curve = Easing.BounceIn });
        // the shadow pops with its title: a full-size shadow behind a title still growing read as a smear
        var shadowPop = shadow.GameObject.AddComponent(new TweenScale { From = new Vector3(0.5f), To = Vector3.One, Duration = 0.5f, Curve = Easing.BounceIn });
        Image(world, "GoldIcon", content.Transform, SpriteNames.Gold, new Vector2(-90f, 0f), new Vector2(48f, 48f));
        var coins = Text(world, "CoinGained", content.Transform, new Vector2(10f, 0f), 38f, GoldText);
        // Replaces the box Text derives from the font size, which at 38 would be 456 wide.
        coins.Size = new Vector2(160f, 50f);
        var ammo = Text(world, "AmmoGained", content.Transform, new Vector2(10f, -62f), 38f, Color.White);
        ammo.Size = new Vector2(160f, 50f);
        // ToArray creates the icons here, once; they are indexed by position below, so the sprite
        // list must hold at least five, in the order of VehicleAmmoNames.
        var icons = SpriteNames.Vehicles.Select((sprite, i) => AmmoIcon(world, content.Transform, i, sprite)).ToArray();
        // Both stay null on the plain panel, and are passed on as null.
        Label? bonus = null;
        TweenScale? bonusPop = null;
        if (perfect)
        {
            bonus = Text(world, "ScorePerfect", content.Transform, new Vector2(170f, 10f), 34f, GoldText);
            bonus.Size = new Vector2(160f, 46f);
            bonusPop = bonus.GameObject.AddComponent(new TweenScale { From = new Vector3(1.6f), To = Vector3.One, Duration = 0.6f, Curve = Easing.BounceIn });
        }
        panel.AddComponent(new StageClearReset
        {
            isPerfect = perfect,
            WagonAmmo = icons[0],
            TrainAmmo = icons[1],
            CarAmmo = icons[2],
            TankAmmo = icons[3],
            JugganautAmmo = icons[4],
            CoinGained = coins,
            AmmoGained = ammo,
            LevelCompleted = title,
            LevelCompletedShadow = shadow,
            ScorePerfect = bonus,
            TPS = [drop],
            TSS = [titlePop, shadowPop],
            OutAndInAlpha = [fadeIn, fadeOut],
            TWS = bonusPop,
        });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Every icon gets the same position, so two active at once would overlap.
    /// </summary>
    private static GameObject AmmoIcon(World world, Transform content, int vehicle, string sprite)
    {
        var icon = Image(world, VehicleAmmoNames[vehicle], content, sprite, new Vector2(-90f, -62f), new Vector2(52f, 40f));
        return icon.GameObject;
    }

    /// <summary>
    /// A sprite beyond the fifth would index past this array and throw.
    /// </summary>
    private static readonly string[] VehicleAmmoNames = ["WagonAmmo", "TrainAmmo", "CarAmmo", "TankAmmo", "JugganautAmmo"];
}

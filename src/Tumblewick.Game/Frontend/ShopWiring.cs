using Tumblewick.Game.Popups;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>Connects the HUD power-ups' use buttons and the countdown's ammo crate to the run's operations.</summary>
internal static class ShopWiring
{
    public static void Wire(GUIMaster gui)
    {
        var hud = gui.Hud;
        hud.Zapper.Use.Clicked += gui.UseMetalZapper;
        hud.PowerShot.Use.Clicked += gui.UsePowerShot;
        if (gui.World.Scene.FindIncludingInactive(HudScene.AmmoCrateButtonName)?.GetComponent<Button>() is { } crate)
        {
            crate.Clicked += gui.UseAmmoCrate;
        }
    }
}

/*
 * Assembles the settings feature in one call to Build, whose order matters: the store is added
 * before the controller, which throws on waking if it cannot find the store.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Settings;

/// <summary>Builds the settings: the store on the central object, the page in the options frame, and the power-ups' keys.</summary>
public static class SettingsScene
{
    public const string PageTitleTerm = SettingsPage.TermRoot + "Title";

    public static void Build(GameObject central, OptionsController options, HudScreen hud)
    {
        central.AddComponent<PlayerSettingsStore>();
        // The standard panel's parent, so the page becomes its sibling and can take its place in
        // the frame.
        var body = options.Options.StandardOptionsPanel.Transform.Parent!;
        var page = SettingsPage.Build(body);
        // Applied after Build, when the page's controls already exist.
        RightToLeftMirror.On(page.Panel);
        var controller = central.AddComponent(new SettingsPageController { Page = page, Options = options });
        options.SettingsPanel = page.Panel;
        // The controller's own methods handle opening and closing, so the page is refilled at each
        // opening.
        options.Options.SettingsButton.Clicked += controller.Open;
        page.BackButton.Clicked += controller.Close;
        central.AddComponent(new PowerShortcuts { PowerShot = hud.PowerShot, Zapper = hud.Zapper });
    }
}

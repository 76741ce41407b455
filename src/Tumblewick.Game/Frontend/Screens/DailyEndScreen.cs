/*
 * Builds the two dialogs that close a daily run, won and lost, and exposes their buttons and icons
 * to the caller that drives them. Build creates both under the canvas, hides both and returns the
 * filled object; a plain constructor call would leave those references null. Which dialog appears
 * and what a button does is left to the caller. ShowVehicle works on the icon array that Build
 * fills.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The end of a daily run: won (the reward waits in the piggy bank), or lost with time frozen
/// until the player takes one more shot, tries again or leaves.
/// </summary>
public sealed class DailyEndScreen
{
    public GameObject GameDailyWon { get; private set; } = null!;
    public GameObject GameDailyFailed { get; private set; } = null!;
    public Button ClaimButton { get; private set; } = null!;
    public Button OneMoreShotButton { get; private set; } = null!;
    public Button RetryButton { get; private set; } = null!;
    public Button LeaveButton { get; private set; } = null!;

    /// <summary>The day's vehicle on the lost screen, one per vehicle.</summary>
    public GameObject[] VehicleIconsDaily { get; private set; } = [];

    public static DailyEndScreen Build(CoreTransform canvas)
    {
        var s = new DailyEndScreen { GameDailyWon = UiKit.Dialog(canvas, "GameDailyWon", Vector2.Zero, new(720f, 440f), SpriteNames.PanelGreen, out var won) };
        UiKit.Term(won, "Title", new(0f, 150f), 640f, 52f, Color.White, "Menu/DailyEnd/Solved", 4f);
        UiKit.Icon(won, "Piggy", new(0f, 20f), 150f, SpriteNames.Piggy);
        s.ClaimButton = UiKit.Button(won, "Claim", new(0f, -140f), new(320f, 84f), SpriteNames.PanelYellow, "Menu/DailyEnd/Claim Reward", 32f);
        s.GameDailyFailed = UiKit.Dialog(canvas, "GameDailyFailed", Vector2.Zero, new(760f, 460f), SpriteNames.PanelRed, out var lost);
        UiKit.Term(lost, "Title", new(0f, 160f), 680f, 48f, Color.White, "Menu/DailyEnd/Not Solved", 4f);
        // The icons all sit at the same spot, so just one should be visible at a time. Array order
        // follows SpriteNames.Vehicles, which makes the index here the number that ShowVehicle
        // expects.
        s.VehicleIconsDaily = [.. SpriteNames.Vehicles.Select((icon, i) => UiKit.Icon(lost, $"Vehicle{i}", new(0f, 50f), 120f, icon).GameObject)];
        s.OneMoreShotButton = UiKit.Button(lost, "OneMoreShot", new(0f, -60f), new(360f, 80f), SpriteNames.PanelGreen, "Menu/DailyEnd/One More Shot", 30f);
        s.RetryButton = UiKit.Button(lost, "Retry", new(-150f, -160f), new(260f, 72f), SpriteNames.PanelYellow, "Menu/DailyEnd/Retry", 28f);
        s.LeaveButton = UiKit.Button(lost, "Leave", new(150f, -160f), new(260f, 72f), SpriteNames.PanelBlue, "Menu/DailyEnd/Leave", 28f);
        UiKit.Show(s.GameDailyWon, false);
        UiKit.Show(s.GameDailyFailed, false);
        return s;
    }

    /// <summary>
    /// Switches on the icon whose index equals wagon and switches the others off, so an earlier
    /// choice needs no clearing. With 2 the third icon shows; with -1 or an index past the end none
    /// does, and nothing throws.
    /// </summary>
    public void ShowVehicle(int wagon)
    {
        for (int i = 0; i < VehicleIconsDaily.Length; i++)
        {
            UiKit.Show(VehicleIconsDaily[i], i == wagon);
        }
    }
}

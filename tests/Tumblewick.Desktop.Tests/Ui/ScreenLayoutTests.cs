using System.Numerics;
using Tumblewick.Desktop.Ui;
using Tumblewick.Game;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Desktop.Tests.Ui;

/// <summary>
/// Every screen laid out headless at the small, the usual and the ultra-wide window, its texts
/// measured with the display font's own advances as the window draws them: no two texts cover
/// each other, none runs past the panel it sits on or off the screen, and none is half under a
/// panel drawn over it. English, German with the longest words, Hebrew and Chinese.
/// </summary>
public sealed class ScreenLayoutTests
{
    public static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (3440, 1440)];

    public static TheoryData<string, string> Screens()
    {
        var data = new TheoryData<string, string>();
        // Hebrew lays several screens out mirrored, Chinese draws in its own font; the questions and
        // the gold store open over a page and cover part of it as they are meant to, so they are not here
        foreach (var language in new[] { "en", "de", "he", "zh" })
        {
            foreach (var screen in new[] { "menu", "shop", "sheep", "vehicles", "missions", "achievements", "stats", "endgame", "daily", "options", "friends", "settings", "about", "languages", "track", "play", "tutorial" })
            {
                data.Add(screen, language);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_covers_another_or_runs_out_of_its_panel(string screen, string language)
    {
        using var world = MenuWorld(language, tutorial: screen == "tutorial");
        switch (screen)
        {
            case "menu":
                break;
            case "play":
                // a run on stage 6 with a two-digit count of shots in hand
                StartMenus.Open(world.GetService<GUIMaster>()!, "stage6");
                world.Seconds(3f);
                Game.Vehicle.ShotBudget.StartWith(world, 11);
                break;
            case "tutorial":
                // the first run of a new player: the tutorial's first card over play
                world.GetService<RunController>()!.OpenBreifing();
                world.Seconds(3f);
                break;
            default:
                StartMenus.Open(world.GetService<GUIMaster>()!, screen);
                break;
        }
        if (screen == "friends")
        {
            AddFriendRows(world);
        }
        // dialogs slide and grow in, counters count up
        world.Seconds(1.5f);
        var faults = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            var info = world.GetService<ScreenInfo>()!;
            info.Width = width;
            info.Height = height;
            world.Frames(2);
            faults.AddRange(TextLayoutCheck.Faults(world.Ui.Layout(width, height), width, height, Measure.Advance).Select(f => $"{width}x{height}: {f}"));
        }
        Assert.True(faults.Count == 0, $"{screen} in {language}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_check_sees_texts_that_cover_each_other_and_a_text_past_its_panel()
    {
        using var world = new World();
        var canvas = world.CreateObject("Canvas").AddComponent<UiCanvas>().Transform;
        var panel = UiKit.Sprite(canvas, "Panel", Vector2.Zero, new(300f, 100f), SpriteNames.PanelBlue).Transform;
        UiKit.Text(panel, "Long", new(0f, 20f), 600f, 30f, Platform.Rendering.Color.White).Text = "a text far too long for the panel";
        UiKit.Text(panel, "A", new(-60f, -25f), 200f, 30f, Platform.Rendering.Color.White).Text = "Left";
        UiKit.Text(panel, "B", new(-40f, -25f), 200f, 30f, Platform.Rendering.Color.White).Text = "Right";
        var faults = TextLayoutCheck.Faults(world.Ui.Layout(1280, 720), 1280, 720, Measure.Advance);
        Assert.Contains(faults, f => f.StartsWith("\"a text far too long for the panel\"", StringComparison.Ordinal) && f.Contains(") runs out of Panel at ", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("\"Left\"", StringComparison.Ordinal) && f.Contains("and \"Right\"", StringComparison.Ordinal) && f.EndsWith("cover each other", StringComparison.Ordinal));
    }

    private static World MenuWorld(string language, bool tutorial)
    {
        var world = new World(new WorldOptions { Seed = 3, Preferences = new MemoryPreferences(), ContentRoot = ContentLocator.Find() });
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        world.SetService(new LaunchSettings { Language = language, OwnAchievements = true });
        GameScene.Build(world);
        if (!tutorial)
        {
            world.Record<GameMemoryShared>().TUTORIALENABLED = 0;
            world.Record<GameMemoryShared>().TutorialLevels = 0;
        }
        world.Seconds(0.5f);
        return world;
    }

    /// <summary>Two rows as the list makes them once the server has answered: the player's own, and a friend's with a name of the longest allowed length in capitals, as rows show names.</summary>
    private static void AddFriendRows(World world)
    {
        var list = world.GetService<OnlineController>()!.Online.Friends.FriendsPanel.GetComponentInChildren<FriendList>(includeInactive: true)!;
        world.Seconds(0.5f);
        list.ObjHolder.SetActive(true);
        UiKit.Show(list.NoConnection, false);
        UiKit.Show(list.loadingP, false);
        foreach (var (name, own, y) in new[] { ("MAXIMILIAN BAUER", false, 0), ("ME", true, 1) })
        {
            var row = list.FriendTempObj(list.ObjHolder.Transform);
            row.UName.Text = name;
            row.UScore.Text = "1 234 567";
            row.UPositionNr.Text = (y + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.BragScoreObj.GameObject.SetActive(own);
            row.SendBaconObj.GameObject.SetActive(!own);
            row.BaconButton.SetActive(false);
            row.CheckingObj?.SetActive(false);
            row.WatchObj?.GameObject.SetActive(!own);
            row.RemoveObj?.GameObject.SetActive(!own);
            row.Transform.LocalPosition = new Vector3(0f, (FriendList.FirstRowY + y * FriendList.RowStep) * list.RowScale, 0f);
        }
    }

    /// <summary>The display font's advances, rasterised once as the window does (no window needed).</summary>
    private static class Measure
    {
        private static readonly Lazy<(Dictionary<int, float> Advances, float Size)> Font = new(() =>
        {
            string root = ContentLocator.Find()!;
            var (display, _) = UiCodepoints.Collect(root, []);
            var atlas = UiFonts.RasteriseDisplay(Path.Combine(root, "fonts"), display);
            return (atlas.Advances(), atlas.Size);
        });

        public static float Advance(int codepoint, float size)
        {
            var (advances, baseSize) = Font.Value;
            // characters the display font lacks are Chinese here, drawn about a square wide
            return advances.TryGetValue(codepoint, out float advance) ? advance * size / baseSize : size;
        }
    }
}

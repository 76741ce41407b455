/*
 * Checks which friend's run the statistics page asks to watch, with a shelf that notes the id
 * instead of playing anything. Each row of Lists fills the friends record of a built world;
 * opening the statistics then shows or hides the button, and a click must hand the shelf the
 * expected id or nothing.
 */
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Record;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using Tumblewick.Testing;

namespace Tumblewick.Game.Tests.Record;

/// <summary>The statistics page's friend button plays the best proven run among the friends, never the player's own.</summary>
public class WatchFriendTests
{
    private sealed class Shelf : IReplayShelf
    {
        public List<string> Watched { get; } = [];
        public bool HasLastRun => false;
        public bool HasBestRun => false;
        public void WatchLastRun() { }
        public void WatchBestRun() { }
        public void WatchFriendRun(string friendId) => Watched.Add(friendId);
    }

    private static Friend Row(string id, int score) => new() { ID = id, Name = id, Score = score };

    /// <summary>
    /// Each row is the reason, the friends and the expected id, where null means a hidden button
    /// and nothing watched. ME leads each list with 9000, so a choice by score alone would fail,
    /// and a score of 0 counts as no proven run.
    /// </summary>
    public static TheoryData<string, Friend[], string?> Lists => new()
    {
        { "the higher of two proven friends", [Row("ME", 9000), Row("ANN", 300), Row("BOB", 700)], "BOB" },
        { "the player's own row is not a friend's, whatever it scores", [Row("ME", 9000), Row("ANN", 300)], "ANN" },
        { "friends with no proven run yet", [Row("ME", 9000), Row("ANN", 0)], null },
        { "no friends", [Row("ME", 9000)], null },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_friend_button_watches_the_best_proven_friends_run(string why, Friend[] friends, string? watched)
    {
        var shelf = new Shelf();
        using var world = new World(new WorldOptions { Seed = 1, Preferences = new MemoryPreferences(), Clock = new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0)), ContentRoot = ContentLocator.Find() });
        world.SetService(new LaunchSettings { Headless = true });
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        world.SetService<IReplayShelf>(shelf);
        GameScene.Build(world);
        world.Frames(2);
        // The player's id and the list must be in place before OpenStats, as the button's state is
        // read straight after it.
        world.Record<GameMemoryShared>().MEID = "ME";
        world.Record<FriendsScriptShared>().FriendList = [.. friends];

        var record = world.GetService<PlayerRecord>()!;
        record.OpenStats();
        Assert.Equal(watched != null, record.Stats.WatchFriendButton.GameObject.ActiveSelf);
        // Clicked even when hidden, so a row with no one to watch also proves that the click does
        // nothing.
        record.Stats.WatchFriendButton.Click();

        Assert.True(watched == null ? shelf.Watched.Count == 0 : shelf.Watched.SequenceEqual([watched]), why);
    }
}

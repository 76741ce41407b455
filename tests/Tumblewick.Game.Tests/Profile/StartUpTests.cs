/*
 * Tests three parts of start-up: the width of the loading bar, the choice of the first language
 * and the internet check of Loads. The last runs against ScriptedServer, which hands out open
 * requests that the test later fails, answers or leaves hanging, while Step moves the world on in
 * frames of 1/60 s. Time passes only through those steps, so waits can be pinned to tenths of a
 * second.
 */
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Profile;

public sealed class StartUpTests
{
    /// <summary>
    /// The third row tells truncation from rounding: 0.3333 × 2750 is about 916.6, and 916 is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1375)]
    [InlineData(0.3333f, 916)]
    [InlineData(1f, 2750)]
    public void The_loading_bar_is_the_progress_times_2750_truncated(float progress, int width) =>
        Assert.Equal(width, LoadGame.BarWidth(progress));

    /// <summary>
    /// Stored choices are language names, while asked and system ones are codes. A value with no
    /// match passes the choice on: xx yields to Hebrew, Klingon to fr-FR, and ja-JP ends at en. The
    /// region is dropped for de-AT but kept for zh-TW.
    /// </summary>
    [Theory]
    [InlineData(null, "", "de-AT", "de")]
    [InlineData(null, "", "ja-JP", "en")]
    [InlineData(null, "", "zh-TW", "zh-TW")]
    [InlineData(null, "Hebrew", "de-DE", "he")]
    [InlineData(null, "Taiwan (Taiwan)", "", "zh-TW")]
    [InlineData(null, "Klingon", "fr-FR", "fr")]
    [InlineData("ru", "Hebrew", "de-DE", "ru")]
    [InlineData("xx", "Hebrew", "de-DE", "he")]
    public void The_first_language_is_the_asked_then_the_stored_then_the_system_one_else_English(string? asked, string stored, string system, string expected)
    {
        using var world = new World(new WorldOptions { Preferences = new MemoryPreferences(), ContentRoot = ContentLocator.Find() });
        world.SetService(new LaunchSettings { Language = asked, SystemLanguage = system });
        world.Prefs.SetString(StartLanguage.StoredKey, stored);

        var localization = Tumblewick.Platform.Localisation.Localization.Install(world);
        StartLanguage.Apply(world, localization);

        Assert.Equal(expected, localization.LanguageCode);
    }

    /// <summary>Answers each health check as the test says, in order.</summary>
    private sealed class ScriptedServer : IWebClient
    {
        public List<WebRequest> Asked { get; } = [];

        public WebRequest Get(string url, AnswerKind kind = AnswerKind.Text)
        {
            // The request goes back unanswered; its place in Asked lets the test settle it later
            // with Fail or Succeed.
            var request = new WebRequest(url);
            Asked.Add(request);
            return request;
        }

        public WebRequest Post(string url, IReadOnlyDictionary<string, string> form) => Get(url);

        public PingRequest Ping(string address) => new(address);
    }

    [Fact]
    public void Offline_at_start_checks_again_after_5_1_seconds_and_a_later_answer_reads_the_date_once()
    {
        var server = new ScriptedServer();
        using var world = new World(new WorldOptions { Web = server, Preferences = new MemoryPreferences(), ContentRoot = ContentLocator.Find() });
        int dateReads = 0;
        world.Events.Subscribe<InternetConfirmed>(_ => dateReads++);
        world.CreateObject("Loads").AddComponent<Loads>();
        Assert.EndsWith("/health", server.Asked[0].Url, StringComparison.Ordinal);

        server.Asked[0].Fail("connection refused");
        Step(world, 5.0f);
        Assert.Single(server.Asked);
        Step(world, 0.2f);
        Assert.Equal(2, server.Asked.Count);

        // no answer at all: the check gives up after its 5 s and tries again 5.1 s later
        Step(world, 9.8f);
        // The second check began about 5.1 s in, so it is now some 9.9 s old, short of the 10.1 s
        // (5 + 5.1) a retry needs. The next 0.4 s pass that mark.
        Assert.Equal(2, server.Asked.Count);
        Step(world, 0.4f);
        Assert.Equal(3, server.Asked.Count);

        server.Asked[2].Succeed("ok", []);
        Step(world, 0.1f);
        Assert.True(world.Record<LoadsShared>().HasInternet);
        Assert.Equal(1, dateReads);

        // TrySetAgain asks at once, as Asked[3] exists before another step. Its success raises no
        // second InternetConfirmed, and 20 s without a fifth request show that the checking has
        // ended.
        world.GetService<Loads>()!.TrySetAgain();
        server.Asked[3].Succeed("ok", []);
        Step(world, 20f);
        Assert.Equal(1, dateReads);
        Assert.Equal(4, server.Asked.Count);
    }

    private static void Step(World world, float seconds)
    {
        // Rounding guards against losing a frame when a float product lands just below a whole
        // number.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            world.Step(1f / 60f);
        }
    }
}

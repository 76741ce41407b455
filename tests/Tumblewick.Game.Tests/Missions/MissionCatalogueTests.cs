/*
 * Checks how the mission catalogue is loaded, validated and scaled. One test loads the shipped
 * content; the refusal tests write four valid league files into a temporary folder, spoil one of
 * them, and expect MissionCatalogue.Load to throw. Starting from valid files matters, because the
 * spoiled one is then the only possible cause of the error.
 */
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Missions;

public sealed class MissionCatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each case its own
    /// folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tw-missions-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write no files never create the folder, and deleting a missing directory
        // would throw.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_catalogues_load_with_their_league_lengths()
    {
        var catalogue = MissionCatalogue.Load(ContentLocator.Find()!);
        for (var league = 1; league <= 4; league++)
        {
            // Leagues are numbered from 1 while the length table is indexed from 0.
            Assert.Equal(MissionCatalogue.LeagueLengths[league - 1], catalogue.League(league).Count);
        }
    }

    [Fact]
    public void A_target_grows_by_its_increment_up_to_the_cap()
    {
        // The first target is 20 and each giving adds 10, at most three times, so it stops at 20 +
        // 3 * 10 = 50.
        var entry = new MissionStat(MissionTypes.ShotsFired, 20, 1, 10, 3);
        Assert.Equal([20, 30, 40, 50, 50], Enumerable.Range(0, 5).Select(entry.TargetAfter));
    }

    /// <summary>
    /// Type names must match in case, and a number in quotes is refused too, although .NET enum
    /// parsing would accept one.
    /// </summary>
    [Theory]
    [InlineData("""{"Mis":"Shotsfired","AmountNeeded":5,"StarsGiven":1,"Increment":1,"MaxLevel":1}""", "unknown mission type")]
    [InlineData("""{"Mis":"10","AmountNeeded":5,"StarsGiven":1,"Increment":1,"MaxLevel":1}""", "unknown mission type")]
    [InlineData("""{"Mis":"Null","AmountNeeded":5,"StarsGiven":1,"Increment":1,"MaxLevel":1}""", "Null is no mission")]
    [InlineData("""{"Mis":"ShotsFired","AmountNeeded":5,"StarsGiven":3,"Increment":1,"MaxLevel":1}""", "StarsGiven 3")]
    [InlineData("""{"Mis":"ShotsFired","AmountNeeded":0,"StarsGiven":1,"Increment":1,"MaxLevel":1}""", "AmountNeeded 0")]
    [InlineData("""{"Mis":"ShotsFired","AmountNeeded":5,"StarsGiven":1,"Increment":-1,"MaxLevel":1}""", "Increment and MaxLevel must not be negative")]
    public void A_bad_entry_is_refused_naming_its_file_and_index(string badEntry, string problem)
    {
        WriteValidLeagues();
        var good = File.ReadAllLines(LeaguePath(2));
        good[3] = badEntry + ",";
        File.WriteAllLines(LeaguePath(2), good);

        var error = Assert.Throws<MissionCatalogueException>(() => MissionCatalogue.Load(_root));
        Assert.EndsWith("league2.json", error.FilePath);
        Assert.Contains("entry 2: " + problem, error.Message);
    }

    /// <summary>
    /// League 1 needs 14 entries, so these are the counts just below and just above.
    /// </summary>
    [Theory]
    [InlineData(13, "holds 13 entries")]
    [InlineData(15, "holds 15 entries")]
    public void A_league_of_the_wrong_length_is_refused(int count, string problem)
    {
        WriteValidLeagues();
        WriteLeague(1, Enumerable.Repeat("ShotsFired", count).ToArray());
        var error = Assert.Throws<MissionCatalogueException>(() => MissionCatalogue.Load(_root));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_league_that_could_loop_forever_is_refused()
    {
        WriteValidLeagues();
        // Three types plus eleven lamps make 14 entries, so the length check passes and the type
        // check is reached. The error counts 3 types, so lamps do not count. Three slots could
        // hold all three types and leave a draw nothing to pick.
        var types = new[] { "ShotsFired", "WoodToppled", "MetalToppled" }
            .Concat(Enumerable.Repeat("LampShot", 11)).ToArray();
        WriteLeague(1, types);
        var error = Assert.Throws<MissionCatalogueException>(() => MissionCatalogue.Load(_root));
        Assert.Contains("only 3 types", error.Message);
    }

    private string LeaguePath(int league) => Path.Combine(_root, "missions", $"league{league}.json");

    private void WriteValidLeagues()
    {
        // Four types are the fewest that leave one free when the three slots hold different ones;
        // they repeat until the league is full.
        string[] drawable = ["ShotsFired", "WoodToppled", "MetalToppled", "BlocksToppled"];
        for (var league = 1; league <= 4; league++)
        {
            var length = MissionCatalogue.LeagueLengths[league - 1];
            WriteLeague(league, Enumerable.Range(0, length).Select(i => drawable[i % drawable.Length]).ToArray());
        }
    }

    /// <summary>One entry per line, so a test can swap a single line for a bad one.</summary>
    private void WriteLeague(int league, string[] types)
    {
        Directory.CreateDirectory(Path.Combine(_root, "missions"));
        // JSON allows no trailing comma, so the last entry goes without one.
        var lines = types.Select((type, i) =>
            $$"""{"Mis":"{{type}}","AmountNeeded":5,"StarsGiven":1,"Increment":1,"MaxLevel":2}""" + (i < types.Length - 1 ? "," : ""));
        File.WriteAllLines(LeaguePath(league), ["[", .. lines, "]"]);
    }
}

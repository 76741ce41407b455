using System.Globalization;
using Tumblewick.Desktop.Preferences;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.PrefsCrashWriter;

namespace Tumblewick.Desktop.Tests.Profile;

/// <summary>
/// A child process starts the game on prefs.db (the first time, the first-start table is written),
/// then spends and earns without end; it is killed at a random point, over and over in one folder.
/// Each time the profile must open cleanly, be whole or absent, keep a valid league order, and hold
/// every wallet value the child reported as stored.
/// </summary>
public sealed class ProfileKillTests
{
    private const int Rounds = 12;
    private const int FirstStartRounds = 10;
    // The child kills itself at one of its first writes, up to this long after the write began.
    private const int FirstStartKillAtMostAtWrite = 4;
    private const int MaxKillDelayMicroseconds = 300;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_killed_game_never_leaves_a_broken_profile_or_loses_a_stored_value()
    {
        using var folder = new TempFolder();
        int seed = Random.Shared.Next();
        var random = new Random(seed);
        // what a first start stores; from then on, whatever the last check found
        var floor = new Dictionary<string, int> { ["Coins"] = 0, ["BugsDetected"] = 10, ["PowerAmmo"] = 0 };

        for (int round = 0; round < Rounds; round++)
        {
            var reported = SqlitePreferencesKillTests.RunAndKill(folder, ProfileWrites.Mode, ProfileWrites.Argument(round), random, seed);
            using var store = SqlitePreferencesKillTests.OpenCleanly(folder, seed);
            string context = $"round {round}, seed {seed}, {reported.Count} reports";

            if (!IsWholeOrAbsent(store, reported, context))
            {
                continue;
            }

            foreach (string key in ProfileWrites.WalletKeys)
            {
                int promised = Math.Max(floor[key], LastReported(reported, key) ?? 0);
                int stored = store.GetInt(key);
                // the one operation in flight at the kill may have gone in too
                Assert.InRange(stored, promised, promised + 1);
                floor[key] = stored;
            }
        }
    }

    [Fact]
    public void A_first_start_cut_by_a_kill_is_all_there_or_not_at_all()
    {
        int seed = Random.Shared.Next();
        var random = new Random(seed);
        for (int round = 0; round < FirstStartRounds; round++)
        {
            using var folder = new TempFolder();
            int killAt = random.Next(1, FirstStartKillAtMostAtWrite + 1);
            int delay = random.Next(0, 3) == 0 ? 0 : random.Next(1, MaxKillDelayMicroseconds);
            IReadOnlyList<string> reported;
            using (var run = CrashWriterRun.Start(folder.Path, ProfileWrites.Mode, ProfileWrites.Argument(round, killAt, delay)))
            {
                // it kills itself: wait until its output ends
                Assert.False(run.WaitForLines(int.MaxValue, Patience), $"the game outlived its kill switch (seed {seed})");
                reported = run.KillAndCollect(Patience);
            }
            using var store = SqlitePreferencesKillTests.OpenCleanly(folder, seed);
            IsWholeOrAbsent(store, reported, $"round {round}, kill at write {killAt} after {delay} us, seed {seed}");
        }
    }

    /// <summary>True for a whole profile with a valid league order; false for none at all; fails otherwise.</summary>
    private static bool IsWholeOrAbsent(SqlitePreferences store, IReadOnlyList<string> reported, string context)
    {
        if (store.GetInt("FileExists") != 1)
        {
            Assert.True(store.ReadAll().Count == 0, $"a first start cut short left {store.ReadAll().Count} keys ({context})");
            Assert.DoesNotContain(ProfileWrites.Loaded, reported);
            return false;
        }
        Assert.All(FirstStartTable.Rows, row => Assert.True(store.HasKey(row.Key), $"missing {row.Key} ({context})"));
        int size = new[] { 14, 28, 35, 37 }[store.GetInt("CurrentLeague") - 1];
        var order = Enumerable.Range(0, size).Select(k => store.GetInt($"L4M{k}")).Order();
        Assert.True(order.SequenceEqual(Enumerable.Range(0, size)), $"league order is not a permutation ({context})");
        return true;
    }

    private static int? LastReported(IReadOnlyList<string> reported, string key)
    {
        for (int i = reported.Count - 1; i >= 0; i--)
        {
            string[] parts = reported[i].Split(' ');
            if (parts.Length == 2 && parts[0] == key)
            {
                return int.Parse(parts[1], CultureInfo.InvariantCulture);
            }
        }
        return null;
    }
}

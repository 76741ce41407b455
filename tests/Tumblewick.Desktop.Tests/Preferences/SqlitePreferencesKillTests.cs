using System.Globalization;
using Tumblewick.Desktop.Preferences;
using Tumblewick.PrefsCrashWriter;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>
/// A child process writes to prefs.db and reports each write that returned; it is killed at a
/// random point, over and over in one folder. After every kill the file must open cleanly (not
/// moved aside) and hold every reported write; a group must be there whole or not at all.
/// Timing only decides where the kill lands, never whether the test passes.
/// </summary>
public sealed class SqlitePreferencesKillTests
{
    private const int Rounds = 25;
    private const int MaxReportsBeforeKill = 300;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_killed_writer_never_loses_a_write_it_reported()
    {
        using var folder = new TempFolder();
        int seed = Random.Shared.Next();
        var random = new Random(seed);
        var promised = new List<PrefEntry>();

        for (int round = 0; round < Rounds; round++)
        {
            string tag = $"r{round.ToString(CultureInfo.InvariantCulture)}";
            var reported = RunAndKill(folder, CrashWrites.BurstMode, tag, random, seed);
            Assert.Equal(Enumerable.Range(0, reported.Count).Select(n => CrashWrites.BurstEntry(tag, n).Key), reported);
            promised.AddRange(reported.Select((_, n) => CrashWrites.BurstEntry(tag, n)));

            using var store = OpenCleanly(folder, seed);
            foreach (var entry in promised)
            {
                PrefAssert.Holds(store, entry);
            }

            // At most the one write in flight at the kill went in beyond what was reported.
            Assert.False(store.HasKey(CrashWrites.BurstEntry(tag, reported.Count + 1).Key), $"seed {seed}");
        }
    }

    [Fact]
    public void A_group_cut_by_a_kill_is_all_there_or_not_at_all()
    {
        using var folder = new TempFolder();
        int seed = Random.Shared.Next();
        var random = new Random(seed);
        int? previousStamp = null;

        for (int round = 0; round < Rounds; round++)
        {
            int firstStamp = round * 1_000_000;
            var reported = RunAndKill(folder, CrashWrites.GroupsMode, firstStamp.ToString(CultureInfo.InvariantCulture), random, seed);
            int? lastReported = reported.Count == 0 ? null : int.Parse(reported[^1], CultureInfo.InvariantCulture);

            using var store = OpenCleanly(folder, seed);
            int? stamp = store.HasKey(CrashWrites.GroupStampKey) ? store.GetInt(CrashWrites.GroupStampKey) : null;
            int?[] allowed = lastReported is int last ? [last, last + 1] : [previousStamp, firstStamp];
            Assert.True(allowed.Contains(stamp), $"stamp {stamp} after reports up to {lastReported} (seed {seed})");
            if (stamp is int whole)
            {
                for (int slot = 0; slot < CrashWrites.GroupSlots; slot++)
                {
                    PrefAssert.Holds(store, CrashWrites.GroupSlot(slot, whole));
                }
            }

            previousStamp = stamp;
        }
    }

    // Most rounds wait for a random number of reports, so the kill lands mid-burst; some kill at
    // once after a short random pause, so it can land while the child opens or creates the file.
    internal static IReadOnlyList<string> RunAndKill(TempFolder folder, string mode, string argument, Random random, int seed)
    {
        int reportsBeforeKill = Math.Max(0, random.Next(-MaxReportsBeforeKill / 5, MaxReportsBeforeKill));
        using var run = CrashWriterRun.Start(folder.Path, mode, argument);
        if (reportsBeforeKill == 0)
        {
            Thread.Sleep(random.Next(0, 150));
        }
        else if (!run.WaitForLines(reportsBeforeKill, Patience))
        {
            Assert.Fail($"the writer stopped before {reportsBeforeKill} reports (seed {seed}): {run.Errors}");
        }

        return run.KillAndCollect(Patience);
    }

    internal static SqlitePreferences OpenCleanly(TempFolder folder, int seed)
    {
        var log = new List<string>();
        var store = SqlitePreferences.Open(folder.Path, log.Add);
        Assert.True(log.Count == 0, $"seed {seed}: {string.Join(" | ", log)}");
        Assert.DoesNotContain(folder.Names(), name => name.Contains(".corrupt-", StringComparison.Ordinal));
        return store;
    }
}

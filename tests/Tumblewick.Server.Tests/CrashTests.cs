/*
 * Kills a server process during a burst of score posts, then opens a new server over the same
 * store and looks up each write that was answered with OK. Writers take numbers from a shared
 * counter, and a number alone determines the user and the values sent, so the check can recompute
 * what to expect. Writes without an answer are not checked, as they may or may not have been
 * stored.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>An instance killed with SIGKILL in the middle of a write burst loses no write it answered.</summary>
public abstract class CrashTests(StoreKind store) : StoreTests(store)
{
    private const int Writers = 64;
    private const int AcknowledgedBeforeKill = 300;

    [SkippableFact]
    public async Task Every_acknowledged_write_is_there_after_a_kill_9_and_restart()
    {
        using var target = StoreTarget.New(Store);
        var acknowledged = new ConcurrentBag<int>();
        // Continuations run asynchronously so that the writer completing this does not run the
        // kill on its own thread.
        var enough = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Port 0 lets the system pick a free port, which ListeningAsync then reports. The rate
        // limits are raised so the burst is not turned away.
        using (var server = ServerProcess.Start(
            [.. target.Arguments(), "--port", "0", "--Tumblewick:RateLimit:Burst=1000000", "--Tumblewick:RateLimit:PerSecond=1000000"]))
        {
            using var client = new HttpClient { BaseAddress = await server.ListeningAsync() };
            using var stop = new CancellationTokenSource();
            // The first increment gives 0. Numbers are never reused, so each user is written by
            // one request only.
            var next = -1;
            var burst = Enumerable.Range(0, Writers).Select(_ => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var i = Interlocked.Increment(ref next);
                    if (await PostScoreAsync(client, i, stop.Token))
                    {
                        acknowledged.Add(i);
                        if (acknowledged.Count >= AcknowledgedBeforeKill)
                        {
                            // Several writers can get here, and TrySetResult ignores the later
                            // calls where SetResult would throw.
                            enough.TrySetResult();
                        }
                    }
                }
            })).ToList();

            await enough.Task.WaitAsync(TimeSpan.FromSeconds(120));
            // The kill comes before the stop signal so that it hits while writers are still
            // posting; stopping them first would leave no burst to interrupt.
            server.KillHard();
            await stop.CancelAsync();
            // Once the writers have ended, acknowledged no longer changes and can be checked.
            await Task.WhenAll(burst);
        }

        using var restarted = GameServer.Over(target);
        Assert.Equal("Healthy", (await restarted.GetAsync("/health")).Text);
        foreach (var i in acknowledged)
        {
            Assert.Equal(Standing(i), await restarted.ClaimedAsync(User(i)));
        }
    }

    private static async Task<bool> PostScoreAsync(HttpClient client, int i, CancellationToken ct)
    {
        using var form = new FormUrlEncodedContent(
        [
            new("user", User(i)), new("score", (i * 3).ToString(CultureInfo.InvariantCulture)), new("device", "burst"),
            new("sheep", (i % 11).ToString(CultureInfo.InvariantCulture)), new("rank", (1 + i % 50).ToString(CultureInfo.InvariantCulture)),
            new("secret", GameServer.SecretOf(User(i))),
        ]);
        try
        {
            using var response = await client.PostAsync("/redirect.php", form, ct);
            // Counts as acknowledged only when both the status and the whole body say OK, so an
            // answer cut off by the kill is left out.
            return response.StatusCode == HttpStatusCode.OK && await response.Content.ReadAsStringAsync(ct) == "OK";
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // the instance is gone: this write was never acknowledged
            return false;
        }
    }

    private static string User(int i) => "burst-" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Must use the same formulas as PostScoreAsync. For i = 57 that is score 171, sheep 2 and rank
    /// 8, so "171:2:8".
    /// </summary>
    private static string Standing(int i) => $"{i * 3}:{i % 11}:{1 + i % 50}";
}

public sealed class CrashTestsOnSqlite() : CrashTests(StoreKind.Sqlite);

public sealed class CrashTestsOnPostgres() : CrashTests(StoreKind.Postgres);

/*
 * Posts replays of a recorded run to the server and checks which of them end up as a proven score.
 * Tests that need a verdict let the server's own workers play the replay and wait for it through
 * NextPlayed. The others set the workers to 0, so a queued proof stays put and the test can count
 * rows or claim and finish proofs by hand through ProofStore. RecordedRun supplies the one genuine
 * replay, and its With method makes altered copies whose digest still matches. Each test runs once
 * per store through the sealed classes at the end.
 */
using System.Net;
using System.Net.Http.Headers;
using Tumblewick.Platform.Replay;
using Tumblewick.Server.Proofs;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests.Proofs;

/// <summary>
/// Proofs against the real game: a replay the game recorded is played by the server's workers, and only
/// a run seen to end with the claimed score is shown. Edited replays, other content and impossible
/// profiles are refused; the queue is bounded and shared by the instances on one database.
/// </summary>
public abstract class ProofTests(StoreKind store) : StoreTests(store)
{
    /// <summary>
    /// Upper limit for one wait in NextPlayed; after it the wait throws a TimeoutException instead
    /// of hanging the test run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public async Task A_proven_run_is_shown_and_served_and_a_bare_post_never_is()
    {
        var run = RecordedRun.Get();
        using var server = NewServer();
        // The claimed 999999 reads back as 0 until something is proven, while the sheep and rank
        // that PostScore sends, 2 and 3, show at once.
        await PostScore(server, "ann", 999_999);
        Assert.Equal("0:2:3", (await server.PostAsync("/fetch.php", ("user", "ann"))).Text);
        Assert.Equal(HttpStatusCode.NotFound, (await server.GetAsync("/replay.php?user=ann")).Status);

        // Subscribe before posting: a worker could finish the replay before a later subscription,
        // and its outcome would be missed.
        var played = NextPlayed(server);
        Assert.Equal("OK queued", (await PostProof(server, "ann", run.Score, run.Bytes)).Text);
        var outcome = await played;

        Assert.True(outcome.Proven, outcome.Detail);
        Assert.Equal($"{run.Score}:2:3", (await server.PostAsync("/fetch.php", ("user", "ann"))).Text);
        using var replay = await server.Client.GetAsync("/replay.php?user=ann");
        // The replay is served byte for byte as posted, and its row has left the queue. Both are
        // checked straight after the Played event, so the test relies on the store being updated
        // before that event is raised.
        Assert.Equal(run.Bytes, await replay.Content.ReadAsByteArrayAsync());
        Assert.Equal(0, await server.RowsAsync("proofs"));
    }

    public static TheoryData<string> Edits => ["higher score claimed", "input changed"];

    [SkippableTheory]
    [MemberData(nameof(Edits))]
    public async Task An_edited_replay_proves_nothing(string edit)
    {
        var run = RecordedRun.Get();
        // Both edits are encoded again with a fresh digest, so the file itself is intact. The
        // raised score is written to the header as well as claimed in the form, so the two agree
        // and playing the run is what exposes it.
        var (score, bytes) = edit == "higher score claimed"
            ? (run.Score + 1000, run.With(h => h with { Score = run.Score + 1000 }))
            // the input stops halfway through the run: the run cannot end as claimed
            : (run.Score, CutShort(run));
        using var server = NewServer();
        await PostScore(server, "bob", 10);

        var played = NextPlayed(server);
        Assert.Equal("OK queued", (await PostProof(server, "bob", score, bytes)).Text);
        var outcome = await played;

        Assert.False(outcome.Proven, outcome.Detail);
        Assert.Equal("0:2:3", (await server.PostAsync("/fetch.php", ("user", "bob"))).Text);
        Assert.Equal(HttpStatusCode.NotFound, (await server.GetAsync("/replay.php?user=bob")).Status);
    }

    public static TheoryData<string, HttpStatusCode> Refusals => new()
    {
        { "other content", HttpStatusCode.Conflict },
        { "other version", HttpStatusCode.Conflict },
        { "upgrade past the shop's top", HttpStatusCode.BadRequest },
        { "a vehicle that does not exist", HttpStatusCode.BadRequest },
        { "damaged", HttpStatusCode.BadRequest },
    };

    [SkippableTheory]
    [MemberData(nameof(Refusals))]
    public async Task A_replay_that_cannot_prove_is_answered_at_once_and_never_queued(string fault, HttpStatusCode status)
    {
        var run = RecordedRun.Get();
        // The first four faults sit in a well-formed file, so the header's values cause the
        // refusal. The last case drops the final byte, which leaves the file itself incomplete.
        byte[] bytes = fault switch
        {
            "other content" => run.With(h => h with { ContentDigest = "0123456789abcdef" }),
            "other version" => run.With(h => h with { GameVersion = "0.0.1" }),
            "upgrade past the shop's top" => run.With(h => h with { Prefs = [.. h.Prefs, new StoredPref("SpeedUpgradeLevel", "int", "7")] }),
            "a vehicle that does not exist" => run.With(h => h with { Prefs = [.. h.Prefs, new StoredPref("LastWagonUsed", "int", "9")] }),
            _ => [.. run.Bytes.Take(run.Bytes.Length - 1)],
        };
        // With no workers nothing takes rows out of the queue, so a count of 0 later means the
        // proof was refused, not that it was already played and removed.
        using var server = NewServer(("Tumblewick:Proofs:Workers", "0"));

        var answer = await PostProof(server, "cat", run.Score, bytes);

        Assert.Equal(status, answer.Status);
        Assert.StartsWith("error: ", answer.Text);
        Assert.Equal(0, await server.RowsAsync("proofs"));
    }

    [SkippableFact]
    public async Task Only_the_players_own_game_proves_for_its_id()
    {
        var run = RecordedRun.Get();
        using var server = NewServer(("Tumblewick:Proofs:Workers", "0"));
        await PostScore(server, "hal", 10);

        // Score and replay are the genuine ones, so the secret, which belongs to another id, is
        // the one thing wrong with this request.
        var answer = await PostProof(server, "hal", run.Score, run.Bytes, secret: GameServer.SecretOf("someone else"));

        Assert.Equal(HttpStatusCode.Forbidden, answer.Status);
        Assert.Equal(0, await server.RowsAsync("proofs"));
    }

    [SkippableFact]
    public async Task A_full_queue_answers_503_and_takes_proofs_again_once_it_drains()
    {
        var run = RecordedRun.Get();
        using var server = NewServer(("Tumblewick:Proofs:Workers", "0"), ("Tumblewick:Proofs:QueueLength", "2"));

        Assert.Equal("OK queued", (await PostProof(server, "dan", run.Score, run.Bytes)).Text);
        Assert.Equal("OK queued", (await PostProof(server, "eve", run.Score, run.Bytes)).Text);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await PostProof(server, "fay", run.Score, run.Bytes)).Status);

        // Stands in for a worker: claiming and finishing one proof as not proven takes the queue
        // from 2 rows to 1, which leaves room for the post refused just before.
        var proofs = server.Service<ProofStore>();
        await proofs.FinishAsync((await proofs.ClaimAsync(TimeSpan.FromMinutes(1), default))!, proven: false, default);
        Assert.Equal("OK queued", (await PostProof(server, "fay", run.Score, run.Bytes)).Text);
    }

    [SkippableFact]
    public async Task Two_instances_share_one_queue_and_never_take_the_same_proof()
    {
        var run = RecordedRun.Get();
        using var first = NewServer(("Tumblewick:Proofs:Workers", "0"));
        using var second = GameServer.Over(first.Target, ("Tumblewick:Proofs:Workers", "0"));
        Assert.Equal("OK queued", (await PostProof(first, "gus", run.Score, run.Bytes)).Text);

        // Eight claims race for one row, four from each instance. One gets it and the other seven
        // must come back null.
        var claims = await Task.WhenAll(Enumerable.Range(0, 8).Select(i =>
            (i % 2 == 0 ? first : second).Service<ProofStore>().ClaimAsync(TimeSpan.FromMinutes(1), default)));

        var taken = Assert.Single(claims, c => c is not null);
        Assert.Equal("gus", taken!.User);
        // the claimer finishes it; an instance that took it over after a lease would find it gone
        await second.Service<ProofStore>().FinishAsync(taken, proven: true, default);
        // No score was posted for this player, so sheep stays 0 and the rank of 1 comes from the
        // upload inside ProvenStanding.
        Assert.Equal($"{run.Score}:0:1", await ProvenStanding(first, "gus"));
    }

    private static byte[] CutShort(RecordedRun run)
    {
        // Halfway between the run's start and the recording's end: a start at frame 100 and 900
        // frames give (100 + 900) / 2 = 500. Web entries after that frame are dropped too, so they
        // do not outlast the input frames.
        int keep = (int)(run.Contents.Header.RunStartFrame + run.Contents.Frames.Count) / 2;
        return run.With(h => h with { Web = [.. h.Web.Where(a => a.Frame <= keep)] }, f => [.. f.Take(keep)]);
    }

    private static async Task<string> ProvenStanding(GameServer server, string user)
    {
        await server.PostAsync("/RankUp.php", ("user", user), ("rank", "1"));
        return (await server.PostAsync("/fetch.php", ("user", user))).Text;
    }

    private static Task PostScore(GameServer server, string user, int score) =>
        server.PostAsync("/redirect.php", ("user", user), ("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("device", "test"), ("sheep", "2"), ("rank", "3"));

    /// <summary>
    /// Sends the multipart form to /proof.php. Without an explicit secret it uses the one that
    /// belongs to the user, so a caller passes one just to test a mismatch.
    /// </summary>
    internal static Task<Answer> PostProof(GameServer server, string user, int score, byte[] replay, string? secret = null)
    {
        var form = new MultipartFormDataContent
        {
            { new StringContent(user), "user" },
            { new StringContent(secret ?? GameServer.SecretOf(user)), "secret" },
            { new StringContent(score.ToString(System.Globalization.CultureInfo.InvariantCulture)), "score" },
        };
        var file = new ByteArrayContent(replay);
        file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        form.Add(file, "replay", "run" + ReplayFile.Extension);
        return server.SendAsync("/proof.php", form);
    }

    /// <summary>The outcome of the next proof the server's pool plays.</summary>
    private static Task<ProofOutcome> NextPlayed(GameServer server)
    {
        // TrySetResult keeps the first outcome and ignores later ones. Continuations run
        // asynchronously so that the test's next steps do not run inside the worker that raises
        // the event. The time limit starts at this call, so it also covers the post that follows.
        var played = new TaskCompletionSource<ProofOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Service<ProofPool>().Played += (_, outcome) => played.TrySetResult(outcome);
        return played.Task.WaitAsync(Patience);
    }
}

/// <summary>
/// xUnit does not run the abstract class itself; these sealed classes run its tests once on each
/// store.
/// </summary>
public sealed class ProofTestsOnSqlite() : ProofTests(StoreKind.Sqlite);

public sealed class ProofTestsOnPostgres() : ProofTests(StoreKind.Postgres);

using System.Globalization;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Online;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Desktop.Replays;

/// <summary>
/// Sends a finished run's replay to the game server for proof when it beats the player's best proven
/// score, and follows it until the server shows it. The run waits in replays/proof/ until the server
/// has taken it: offline, or with the server's queue full, it is sent again later (every half
/// minute, and after the next run), also after a restart. A run the server refuses
/// (another build, an edited file) is dropped. Until the proven score reaches it, the run is
/// <see cref="BeingChecked"/>.
/// </summary>
public sealed class ProofUploads : IRunProofs, IDisposable
{
    public const string FolderName = "proof";

    /// <summary>How long a taken proof is followed before it is given up as not proven.</summary>
    public static readonly TimeSpan FollowFor = TimeSpan.FromMinutes(10);

    private readonly ReplayArchive _archive;
    private readonly string _folder;
    private readonly Action<string> _log;
    private readonly Timer _timer;
    private readonly CancellationTokenSource _stop = new();
    private readonly Lock _gate = new();
    private Task _work = Task.CompletedTask;
    private Player? _player;
    private volatile int _beingChecked;
    private int _proven;

    /// <summary>Who the runs are sent for and where: read on the game's thread, used on the uploader's.</summary>
    private sealed record Player(string Server, string Id, string Secret);

    public ProofUploads(ReplayArchive archive, Action<string> log, TimeSpan every)
    {
        _archive = archive;
        _folder = Path.Combine(archive.Folder, FolderName);
        _log = log;
        _beingChecked = Math.Max(ReadScore(PendingScoreFile), ReadScore(CheckingFile));
        _timer = new Timer(_ => Kick(), null, every, every);
    }

    public int BeingChecked => _beingChecked;

    /// <summary>The uploads' work now under way, for tests: done when nothing is being sent or followed.</summary>
    public Task Work
    {
        get
        {
            lock (_gate)
            {
                return _work;
            }
        }
    }

    private string PendingReplayFile => Path.Combine(_folder, "pending" + Platform.Replay.ReplayFile.Extension);
    private string PendingScoreFile => Path.Combine(_folder, "pending.score");
    private string CheckingFile => Path.Combine(_folder, "checking.score");

    /// <summary>Follows <paramref name="world"/>'s runs; call after the archive has attached, so the run is kept before it is sent.</summary>
    public void Attach(World world)
    {
        world.SetService<IRunProofs>(this);
        world.Events.Subscribe<RunEnded>(_ => OnRunEnded(world));
    }

    private void OnRunEnded(World world)
    {
        var memory = world.Record<GameMemoryShared>();
        if (memory.MEID.Length <= 2)
        {
            return;
        }
        _player = new Player(GameServer.BaseAddress(world), memory.MEID, PlayerSecret.Of(world));
        int score = memory.CurrentScore;
        if (_archive.CurrentRun is not { Daily: false } || score <= Math.Max(_proven, _beingChecked) || _archive.KeepCurrent() is not { } file)
        {
            Kick();
            return;
        }
        try
        {
            Directory.CreateDirectory(_folder);
            File.Copy(file, PendingReplayFile, overwrite: true);
            File.WriteAllText(PendingScoreFile, score.ToString(CultureInfo.InvariantCulture));
            _beingChecked = score;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"proofs: the run of {score} could not be kept for its proof: {ex.Message}");
        }
        Kick();
    }

    /// <summary>Sends what waits and asks after what is being checked now, rather than at the next round; the round's work.</summary>
    public Task CheckNow()
    {
        Kick();
        return Work;
    }

    /// <summary>Starts a round of sending and following unless one is under way.</summary>
    private void Kick()
    {
        lock (_gate)
        {
            if (_work.IsCompleted && !_stop.IsCancellationRequested && _player is { } player)
            {
                _work = Task.Run(() => RoundAsync(player, _stop.Token));
            }
        }
    }

    private async Task RoundAsync(Player player, CancellationToken ct)
    {
        try
        {
            using var client = new ProofClient(player.Server);
            if (File.Exists(PendingReplayFile))
            {
                await SendAsync(client, player, ct);
            }
            await FollowAsync(client, player, ct);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or OperationCanceledException)
        {
            _log($"proofs: {ex.Message}");
        }
    }

    private async Task SendAsync(ProofClient client, Player player, CancellationToken ct)
    {
        int score = ReadScore(PendingScoreFile);
        var (status, text) = await client.UploadAsync(player.Id, player.Secret, score, await File.ReadAllBytesAsync(PendingReplayFile, ct), ct);
        if (status == 200)
        {
            File.WriteAllText(CheckingFile, string.Create(CultureInfo.InvariantCulture, $"{score} {DateTimeOffset.UtcNow.ToUnixTimeSeconds()}"));
            Drop(PendingReplayFile, PendingScoreFile);
            _log($"proofs: the run of {score} is queued for its proof");
        }
        else if (status is 0 or 429 or >= 500)
        {
            // offline, busy or a full queue: the run waits here and is sent again
            _log($"proofs: the run of {score} waits to be sent ({(status == 0 ? "offline" : "HTTP " + status)})");
        }
        else
        {
            Drop(PendingReplayFile, PendingScoreFile);
            _beingChecked = ReadScore(CheckingFile);
            _log($"proofs: the server refused the run of {score}: HTTP {status} {OneLine(text)}");
        }
    }

    /// <summary>Asks the server for the proven score while a run is being checked; a run not proven in time is given up.</summary>
    private async Task FollowAsync(ProofClient client, Player player, CancellationToken ct)
    {
        if (await client.ProvenScoreAsync(player.Id, ct) is not { } proven)
        {
            return;
        }
        _proven = Math.Max(_proven, proven);
        int checking = ReadScore(CheckingFile);
        if (checking > 0 && (proven >= checking || QueuedAt() < DateTimeOffset.UtcNow - FollowFor))
        {
            Drop(CheckingFile);
            _log(proven >= checking ? $"proofs: the run of {checking} is proven" : $"proofs: the run of {checking} was not proven (the server shows {proven})");
        }
        _beingChecked = File.Exists(PendingScoreFile) ? ReadScore(PendingScoreFile) : ReadScore(CheckingFile);
    }

    private DateTimeOffset QueuedAt()
    {
        string[] parts = ReadText(CheckingFile).Split(' ');
        return parts.Length == 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long at)
            ? DateTimeOffset.FromUnixTimeSeconds(at)
            : DateTimeOffset.MinValue;
    }

    private static int ReadScore(string file) =>
        int.TryParse(ReadText(file).Split(' ')[0], NumberStyles.None, CultureInfo.InvariantCulture, out int score) ? score : 0;

    private static string ReadText(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadAllText(file).Trim() : "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private static void Drop(params string[] files)
    {
        foreach (var file in files)
        {
            File.Delete(file);
        }
    }

    private static string OneLine(string text)
    {
        string line = text.ReplaceLineEndings(" ");
        return line.Length <= 200 ? line : line[..200];
    }

    public void Dispose()
    {
        _stop.Cancel();
        _timer.Dispose();
        try
        {
            Work.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // a round stopped half-way: what it had not finished waits on disk for the next start
        }
        _stop.Dispose();
    }
}

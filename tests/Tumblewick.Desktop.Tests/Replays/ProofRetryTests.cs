/*
 * Checks which server answers end the sending of a finished run and which leave it waiting.
 * RunEndedAgainst sets up a world, an archive and the uploads, then publishes the start and end of
 * a run of 500, which sets off the first upload. The tests await that through Work, ask for
 * further tries with CheckNow, and compare three things: the proofs StatusServer counted, the
 * pending file on disk, and the score in BeingChecked.
 */
using System.Net;
using Tumblewick.Desktop.Replays;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Replay;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Replays;

/// <summary>
/// A run the server turns away for good (another build or content, a damaged file, the wrong
/// secret) leaves replays/proof/ and is never sent again; one it could not take now (its queue
/// full) or could not be reached for stays pending and is sent again.
/// </summary>
public sealed class ProofRetryTests
{
    /// <summary>A loopback server answering every proof with one status and every fetch with a proven score of 0; it counts the proofs.</summary>
    private sealed class StatusServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        /// <summary>
        /// Raised on the server's background task and read by the test's thread, hence Interlocked
        /// and Volatile.
        /// </summary>
        private int _proofs;

        public StatusServer(int status)
        {
            // HttpListener needs a definite port in its prefix, so a TcpListener on port 0 lets
            // the system pick a free one and releases it again before the real listener starts.
            var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
            probe.Stop();
            _listener.Prefixes.Add(Address);
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (_listener.IsListening)
                {
                    HttpListenerContext context;
                    try
                    {
                        // Requests are answered one at a time. Closing the listener makes this
                        // wait throw, which is how the task ends on Dispose.
                        context = await _listener.GetContextAsync();
                    }
                    catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                    {
                        return;
                    }
                    bool proof = context.Request.Url!.AbsolutePath.EndsWith("proof.php", StringComparison.Ordinal);
                    if (proof)
                    {
                        Interlocked.Increment(ref _proofs);
                    }
                    // The tested status goes to proofs alone. A fetch always succeeds and shows a
                    // score of 0, below 500, so it does not report the run as proven.
                    context.Response.StatusCode = proof ? status : 200;
                    byte[] body = System.Text.Encoding.UTF8.GetBytes(proof ? (status == 200 ? "OK queued" : "error: no") : "0:0:1");
                    await context.Response.OutputStream.WriteAsync(body);
                    context.Response.Close();
                }
            });
        }

        public string Address { get; }
        public int Proofs => Volatile.Read(ref _proofs);

        public void Dispose() => _listener.Close();
    }

    /// <summary>
    /// The port is released before the address is returned, so nothing listens there and a
    /// connection fails as it would offline.
    /// </summary>
    private static string FreeAddress()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    /// <summary>A world whose run of 500 has just ended, with the uploads following it: the run waits in replays/proof/.</summary>
    private static (World World, ProofUploads Uploads) RunEndedAgainst(string server, TempFolder folder)
    {
        var world = new World(new WorldOptions { ContentRoot = ContentLocator.Find() });
        var network = world.Settings.Get<NetworkSettings>(NetworkSettings.FileName);
        // The override replaces the whole settings object, so the values that are not about the
        // address are copied over from the loaded one.
        world.Settings.Override(NetworkSettings.FileName, new NetworkSettings
        {
            ServerAddress = server.TrimEnd('/'), PingTargets = network.PingTargets, PingRepeatSeconds = network.PingRepeatSeconds,
            HealthPath = network.HealthPath, CheckBudgetSeconds = network.CheckBudgetSeconds,
        });
        world.Prefs.SetString(PlayerSecret.Key, "ABCDEFGHJKLMNPQRSTUVWXYZ23456789");
        var memory = world.Record<GameMemoryShared>();
        memory.MEID = "ABCDEFGHJKLMNPQR";
        var archive = new ReplayArchive(world, new RecordingWebClient(new OfflineWebClient()), folder.Path);
        var uploads = new ProofUploads(archive, _ => { }, TimeSpan.FromHours(1));
        archive.BeginRunWorld(new ReplayHeader { Seed = 5 });
        // Archive and uploads are attached before RunStarted is published; attached later, they
        // would miss the events they follow the run by.
        archive.Attach(world);
        uploads.Attach(world);
        world.Events.Publish(new RunStarted());
        // Set between the two events, so the run ends with 500, the number the tests look for in
        // BeingChecked.
        memory.CurrentScore = 500;
        world.Events.Publish(new RunEnded(Game.Popups.RunEnd.RunLost));
        return (world, uploads);
    }

    /// <summary>
    /// The path depends only on the folder, so a second world on the same folder finds the run an
    /// earlier one left.
    /// </summary>
    private static string Pending(TempFolder folder) => Path.Combine(folder.Path, ReplayArchive.FolderName, ProofUploads.FolderName, "pending.twreplay");

    [Theory]
    [InlineData(409)]
    [InlineData(400)]
    [InlineData(403)]
    public async Task A_run_the_server_refuses_is_dropped_and_never_sent_again(int status)
    {
        using var folder = new TempFolder().Created();
        using var server = new StatusServer(status);
        var (world, uploads) = RunEndedAgainst(server.Address, folder);
        using (world)
        using (uploads)
        {
            await uploads.Work;
            // Two more checks give a run that was wrongly kept two chances to be sent, which would
            // raise the count above 1.
            await uploads.CheckNow();
            await uploads.CheckNow();
            Assert.Equal(1, server.Proofs);
            Assert.False(File.Exists(Pending(folder)), "a refused run is still waiting to be sent");
            // Zero means no score is waiting for a proof any more.
            Assert.Equal(0, uploads.BeingChecked);
        }
    }

    [Fact]
    public async Task A_run_the_server_cannot_take_now_or_cannot_be_reached_for_stays_pending_and_is_sent_again()
    {
        using var folder = new TempFolder().Created();
        string offline = FreeAddress();
        var (world, uploads) = RunEndedAgainst(offline, folder);
        // The first world and its uploads are disposed before the second pair opens the same
        // folder.
        using (world)
        using (uploads)
        {
            await uploads.Work;
            Assert.True(File.Exists(Pending(folder)), "an offline run was dropped");
            Assert.Equal(500, uploads.BeingChecked);
        }

        // the same folder after a restart, the server up now but its queue full
        using var busy = new StatusServer(503);
        (world, uploads) = RunEndedAgainst(busy.Address, folder);
        // The helper has ended another run of 500 in this folder, so a run is waiting whichever of
        // the two was kept.
        using (world)
        using (uploads)
        {
            await uploads.Work;
            await uploads.CheckNow();
            // One proof comes from the work the run's end began and one from CheckNow, so the 503
            // did not stop the tries.
            Assert.Equal(2, busy.Proofs);
            Assert.True(File.Exists(Pending(folder)), "a run the server could not take yet was dropped");
            Assert.Equal(500, uploads.BeingChecked);
        }
    }
}

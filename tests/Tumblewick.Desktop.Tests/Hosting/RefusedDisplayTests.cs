/*
 * Runs Xvfb behind a generated cookie, then checks X11Probe.Refusal directly and the whole game
 * process from outside. XServer writes two cookie files into its own temporary folder, starts the
 * server with one of them and waits for its socket; CookieFile then picks which file a client
 * presents. Each test owns its server through a using declaration, and both return early,
 * asserting nothing, when TryStart gives null.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Desktop.Window;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>
/// A display that is there but refuses the game (a cookie it does not know, or none) is one line
/// and exit 1, as an unreachable one is; the right cookie lets the game in. A real X server with
/// access control stands in for the desktop's.
/// </summary>
public sealed class RefusedDisplayTests
{
    /// <summary>
    /// Right is the file the server itself was started with, Wrong holds a different random key for
    /// the same display, and NoFile is a path in the folder that nothing creates.
    /// </summary>
    public enum Cookie
    {
        Right,
        Wrong,
        NoFile,
    }

    [Theory]
    [InlineData(Cookie.Right, null)]
    [InlineData(Cookie.Wrong, "Invalid MIT-MAGIC-COOKIE-1 key")]
    [InlineData(Cookie.NoFile, "Authorization required")]
    public void The_probe_meets_the_server_as_the_window_library_would(Cookie cookie, string? reason)
    {
        using var server = XServer.TryStart();
        if (server == null)
        {
            return;
        }

        string? refused = X11Probe.Refusal(server.Display, server.CookieFile(cookie));

        if (reason == null)
        {
            // Null is how the probe reports that the server let it in; otherwise it returns the
            // reason as text.
            Assert.Null(refused);
        }
        else
        {
            Assert.Contains(reason, refused);
        }
    }

    [Fact]
    public void A_refused_display_is_one_line_and_exit_1_not_a_crash()
    {
        using var server = XServer.TryStart();
        if (server == null)
        {
            return;
        }
        // Disposal runs in reverse, so the game goes first, then its data folder, and the display
        // only after both.
        using var folder = new TempFolder().Created();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null, ["XAUTHORITY"] = server.CookieFile(Cookie.Wrong) };
        using var game = GameProcess.StartIn(environment, "--quit-after", "1", "--data-dir", folder.Path);

        var (code, output, errors) = game.Wait();

        Assert.Equal((1, ""), (code, output));
        Assert.Equal(
            $"Tumblewick: could not open a window: the display {server.Display} refused this program (Invalid MIT-MAGIC-COOKIE-1 key); check XAUTHORITY, or --headless runs without one",
            errors.TrimEnd());
    }

    /// <summary>Xvfb on a free display number, letting in only the holders of its cookie.</summary>
    private sealed class XServer : IDisposable
    {
        private readonly Process _process;
        private readonly TempFolder _folder;

        private XServer(Process process, TempFolder folder, string display)
        {
            _process = process;
            _folder = folder;
            Display = display;
        }

        public string Display { get; }

        public string? CookieFile(Cookie cookie) => cookie switch
        {
            Cookie.Right => Path.Combine(_folder.Path, "right"),
            Cookie.Wrong => Path.Combine(_folder.Path, "wrong"),
            _ => Path.Combine(_folder.Path, "none"),
        };

        /// <summary>
        /// Returns null where Xvfb or xauth cannot be used. The cookie files must exist before the
        /// server starts, because one of them is passed to it with -auth.
        /// </summary>
        public static XServer? TryStart()
        {
            if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb") || !File.Exists("/usr/bin/xauth"))
            {
                return null;
            }
            int number = FreeDisplayNumber();
            string display = ":" + number;
            var folder = new TempFolder().Created();
            AddCookie(Path.Combine(folder.Path, "right"), display);
            AddCookie(Path.Combine(folder.Path, "wrong"), display);
            var info = new ProcessStartInfo("/usr/bin/Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string argument in new[] { display, "-auth", Path.Combine(folder.Path, "right"), "-nolisten", "tcp", "-screen", "0", "640x480x24" })
            {
                info.ArgumentList.Add(argument);
            }
            var process = Process.Start(info)!;
            var server = new XServer(process, folder, display);
            var waited = Stopwatch.StartNew();
            // A client can connect only once the socket exists, so the start waits for it, looking
            // every 50 ms for up to 30 s.
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(50);
            }
            return server;
        }

        /// <summary>
        /// The search starts at a number taken from the process id, so test processes running side
        /// by side tend to begin apart: id 1234 gives 300 + 34 = 334. Either a socket or a lock
        /// file marks a number as taken, and the search moves on by one.
        /// </summary>
        private static int FreeDisplayNumber()
        {
            for (int number = 300 + Environment.ProcessId % 300; ; number++)
            {
                if (!File.Exists($"/tmp/.X11-unix/X{number}") && !File.Exists($"/tmp/.X{number}-lock"))
                {
                    return number;
                }
            }
        }

        /// <summary>
        /// Each call draws its own 16 random bytes, written as 32 hex digits, which is what makes
        /// the right and wrong files differ. The "." is xauth's short form for MIT-MAGIC-COOKIE-1.
        /// </summary>
        private static void AddCookie(string file, string display)
        {
            var info = new ProcessStartInfo("/usr/bin/xauth") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string argument in new[] { "-f", file, "add", display, ".", Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant() })
            {
                info.ArgumentList.Add(argument);
            }
            using var xauth = Process.Start(info)!;
            xauth.WaitForExit();
        }

        public void Dispose()
        {
            // asked to stop, the server removes its socket and lock file; killed, it would leave them
            using (var stop = Process.Start("/bin/kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                stop.WaitForExit();
            }
            // A server that ignores the signal for 10 s is killed. Process.Dispose only lets go of
            // the handle, so the exit has to be waited for before the cookie folder goes.
            if (!_process.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                _process.Kill();
                _process.WaitForExit();
            }
            _process.Dispose();
            _folder.Dispose();
        }
    }
}

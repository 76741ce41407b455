using System.Collections;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Online;

/// <summary>
/// One connectivity check, run inside a routine with <c>yield return check.Run()</c>. The desktop
/// asks the game web server's health page instead of pinging public resolvers: the server is what
/// every online feature needs, and nothing leaves the machine by default. The check clears
/// <see cref="LoadsShared.HasInternet"/> when it starts and sets it on an answer.
/// </summary>
public sealed class ConnectionCheck(World world)
{
    /// <summary>Seconds a check waits for the answer.</summary>
    public const float Budget = 10f;

    public bool Succeeded { get; private set; }

    public IEnumerator Run()
    {
        var flags = world.Record<LoadsShared>();
        flags.HasInternet = false;
        var settings = world.Settings.Get<NetworkSettings>(NetworkSettings.FileName);
        WebRequest probe = world.Web.Get(GameServer.BaseAddress(world) + settings.HealthPath);
        float budget = Budget;
        bool finished = false;
        while (!finished && !probe.IsDone)
        {
            finished = budget <= 0f;
            // real time: the pause screen's time scale must not hold a check up
            budget -= world.Time.UnscaledDeltaTime;
            yield return null;
        }
        Succeeded = probe.IsDone && probe.Error.Length == 0;
        if (Succeeded)
        {
            flags.HasInternet = true;
        }
    }
}

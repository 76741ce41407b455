using Tumblewick.Game.Frontend;

namespace Tumblewick.Game.RunWorlds;

/// <summary>
/// What one world of a session hands the next when a run starts in a fresh world: the built-in
/// player's memory of the session (which a run's replay carries too, so it decides the same) and
/// what the report sums over the whole session. Plain data only.
/// </summary>
public sealed class SessionCarry
{
    public AutoplayCarry Autoplay { get; set; } = new();

    /// <summary>The run recorder's finished runs of the worlds before.</summary>
    public List<Dictionary<string, object>> FinishedRuns { get; } = [];

    /// <summary>The built-in player's runs of the worlds before.</summary>
    public List<SessionRun> DriverRuns { get; } = [];

    /// <summary>The save strip's notice on screen (its term and reason), which stays up in the next world; null while none is.</summary>
    public SavedNotice? Notice { get; set; }

    public float? FirstPurchaseSeconds { get; set; }
    public float? FirstGarageItemSeconds { get; set; }

    /// <summary>Game time (scaled and not), frames and errors of the worlds before this one.</summary>
    public double SecondsBefore { get; set; }
    public double UnscaledSecondsBefore { get; set; }
    public long FramesBefore { get; set; }
    public int ErrorsBefore { get; set; }

    /// <summary>The session's game time so far, <paramref name="world"/> being its newest world.</summary>
    public static double Seconds(Platform.Core.World world) => RunWorldSwitch.Of(world).Carry.SecondsBefore + world.Time.Now;

    /// <summary>The session's unscaled time so far.</summary>
    public static double UnscaledSeconds(Platform.Core.World world) => RunWorldSwitch.Of(world).Carry.UnscaledSecondsBefore + world.Time.UnscaledNow;

    /// <summary>The old world is done with: its time, frames and errors go to the session's totals.</summary>
    public void AddWorld(Platform.Core.World world)
    {
        SecondsBefore += world.Time.Now;
        UnscaledSecondsBefore += world.Time.UnscaledNow;
        FramesBefore += world.Time.FrameCount;
        ErrorsBefore += world.ErrorCount;
    }
}

/// <summary>A notice of the save strip: its text's term and the reason it names.</summary>
public sealed record SavedNotice(string Term, string Reason);

/// <summary>The built-in player's memory of the session: runs begun, the game day it last tried the daily, whether it has bought its Zapper.</summary>
public sealed class AutoplayCarry
{
    public int RunsBegun { get; set; }
    public int DailyTriedOnDay { get; set; } = -1;
    public bool ZapperBought { get; set; }
}

using System.Globalization;
using Tumblewick.Desktop.Replays;
using Tumblewick.Game.RunWorlds;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Replay;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Hosting;

// Each run in a world of its own: when one is asked for, the world it starts in and its replay's header.
public sealed partial class GameHost
{
    /// <summary>
    /// Runs start in worlds of their own in a game, a replay included (its file ends where the next
    /// run would start); not where a menu is opened for a picture, which may start a run and look at it.
    /// </summary>
    private bool RunsInOwnWorlds => IsGame && Options.OpenMenu == null;

    /// <summary>
    /// Between frames: a run was asked for, so the world is thrown away and the run starts in a fresh
    /// one, built from the stored profile with the run's own seed and the clock where it stood; the
    /// run's replay begins there. A replay never does this: its file ends where the next run begins.
    /// </summary>
    public void StartRunWorldIfAsked()
    {
        if (Playback != null || RunWorldSwitch.Of(World).TakeAsked(World) is not { } asked)
        {
            return;
        }
        var old = World;
        var carry = RunWorldSwitch.Of(old).Carry;
        carry.AddWorld(old);
        string language = old.GetService<Localization>()?.LanguageCode ?? Options.Language ?? "";
        int run = _runWorlds++;
        _worldSeed = RunSeeds.For(Seed, run);
        _clockStart = old.Clock.LocalNow;
        var screen = Screen.Of(old);
        Archive?.BeginRunWorld(RunHeader(asked, run, language, screen.Width, screen.Height, carry.Autoplay));
        ReplaceWorld(language, asked, carry);
    }

    /// <summary>The replay header of a run starting now in a world of its own: everything that world is built from.</summary>
    private ReplayHeader RunHeader(RunWorldStart start, int run, string language, int width, int height, AutoplayCarry autoplay) => new()
    {
        GameVersion = GameVersion.Text,
        ContentDigest = _contentDigest,
        Seed = _worldSeed,
        ClockStart = _clockStart.ToString("O", CultureInfo.InvariantCulture),
        Autoplay = Options.Autoplay,
        AutoplayNovice = Options.AutoplayNovice,
        Language = string.IsNullOrEmpty(language) ? null : language,
        SystemLanguage = _systemLanguage,
        Width = width,
        Height = height,
        RunNumber = run,
        StartRun = start.Kind == RunKind.Daily ? ReplayHeader.DailyRun : ReplayHeader.NormalRun,
        Tower = start.TowerJson,
        TowerName = start.TowerName,
        BackToWorkshop = start.BackToWorkshop,
        AutoplayState = new ReplayAutoplay(autoplay.RunsBegun, autoplay.DailyTriedOnDay, autoplay.ZapperBought),
        Prefs = ReplayArchive.Snapshot(_store),
    };

    private static RunWorldStart ReplayStart(ReplayHeader header) =>
        new(header.StartRun == ReplayHeader.DailyRun ? RunKind.Daily : RunKind.Normal, header.Tower, header.TowerName, header.BackToWorkshop);
}

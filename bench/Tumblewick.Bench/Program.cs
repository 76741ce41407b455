/*
 * Runs the benchmarks and tools named on the command line, one after another in this process. The
 * Benchmarks table ties each name to a description and a method; Main looks a name up, prints the
 * description as a heading and calls the method. The description also steers the run: a leading
 * "(tool)" keeps an entry out of the run without arguments. The methods return nothing, so a
 * figure over its budget shows in the output and not in Main's return value.
 */
namespace Tumblewick.Bench;

/// <summary>
/// Benchmarks, run in Release: <c>dotnet run -c Release --project bench/Tumblewick.Bench -- NAME</c>.
/// Each prints its figures and the budget they are held against.
/// </summary>
public static class Program
{
    /// <summary>
    /// Names are matched exactly, case included, so "Physics" is unknown. An entry holds a method
    /// to call later, so building the table runs no benchmark. A new entry that writes files or
    /// pictures needs its description to start with "(tool)", or it joins the run without
    /// arguments. A name entered twice would keep only the later entry, without an error.
    /// </summary>
    private static readonly Dictionary<string, (string About, Action Run)> Benchmarks = new()
    {
        ["physics"] = ("physics step of 50, 150 and 400 tumbling boxes: the platform against raw Jitter2", PhysicsStepBench.Run),
        ["audio-synth"] = ("synthesis of every sound clip and the menu music, as at start-up", AudioSynthBench.Run),
        ["audio-wav"] = ("every clip written to WAV files ($TUMBLEWICK_WAV_DIR or the temp folder) with length and peak", AudioSynthBench.WriteWavs),
        ["ui-preview"] = ("draws the gallery widgets in a window, times the UI per frame, saves /tmp/ui.png", UiPreviewBench.Run),
        ["tumble"] = ("physics step of the largest tower (stage 11, hard modules) blown apart: the platform against raw Jitter2", RoundBench.Tumble),
        ["train-string"] = ("physics step while the train's 40-hit power string shoots the largest tower apart", VehicleBench.TrainString),
        ["autoplay"] = ("the built-in player's runs on seeds 1 to 10 with each vehicle: stages cleared, shots, run length", VehicleBench.Autoplay),
        ["play-headless"] = ("the game as --headless --autoplay plays it, seeds 1 to 5 each in a fresh process, published and development build: speed from process start, bytes per frame over all threads, gen-2, RSS per minute", PlayBench.Headless),
        ["headless"] = ("stages built and cleared headless: simulated seconds per wall second", RoundBench.Headless),
        ["daily-trials"] = ("(tool) plays every daily tower with its catalogue vehicles and shots over a few seeds; writes content/towers/daily/trials.txt", Towers.DailyTowerTrials.Run),
        ["daily-sheet"] = ("(tool) a contact sheet of the hundred daily towers standing, in a window: $TUMBLEWICK_SHOT_DIR/daily-towers.png", Towers.DailySheet.Run),
        ["daily-shots"] = ("(tool) pictures of the daily panel, a daily run, its end screens and reward, in a window: $TUMBLEWICK_SHOT_DIR", Towers.DailyShots.Run),
        ["piggy-shots"] = ("(tool) pictures of the reward panel's pig, normal and golden, before, during and after the break, and a run's end through it, in a window: $TUMBLEWICK_SHOT_DIR", Rewards.PiggyShots.Run),
        ["write-daily"] = ("(tool) writes the daily catalogue content/daily/catalogue.json from its fixed seed", Towers.DailyCatalogueTool.Run),
        ["bomb-tower"] = ("physics step of the largest tower (stage 11, hard modules) blown apart by a bomb cow inside it", CowBench.BombTower),
        ["cow-shots"] = ("(tool) pictures of a rocket cow in flight and a bomb cow's blast from the track, in a window", CowBench.Shots),
        ["popups-shot"] = ("(tool) a picture: the tower from the track, blown over, with pop-ups and the topple meter: /tmp/popups.png", PopupShotBench.Run),
        ["arena-shots"] = ("(tool) pictures of the arena's critters, a hit sheep's angry puff and the smoking tractor from the track, in a window", ArenaShotBench.Run),
        ["tutorial-shots"] = ("(tool) pictures of the tutorial's level-one, try-again and completion cards over a first run, in a window", TutorialCardsShotBench.Run),
        ["round-shots"] = ("(tool) pictures of a rising tower and a standing stage-4 tower from the track, in a window", RoundShotBench.Run),
        ["vehicle-shot"] = ("(tool) a picture from the vehicle's camera with a shot in flight ($TUMBLEWICK_VEHICLE, default 4): /tmp/vehicle-shot.png", VehicleShotPicture.Run),
        ["app-icon"] = ("(tool) writes the game's icon as packaging/icons/tumblewick-256.png and -512.png ($TUMBLEWICK_ICON_DIR)", AppIconTool.Run),
        ["play-window"] = ("a returning player with the built-in player in windows of 1280x720, 1920x1080 and 2560x1440, every frame timed, alternated with raw Raylib and the game's lit renderer drawing as many boxes", WindowPlayBench.Run),
        ["startup"] = ("start-up in the window: process start to the first interactive main-menu frame, median of 10 launches of the published game and of the development build", StartupBench.Run),
        ["replay-fuzz"] = ("(tool) mutates a real replay thousands of times ($TUMBLEWICK_FUZZ_COUNT, seed $TUMBLEWICK_FUZZ_SEED) and plays each headless: every mutant refused in one line or played clean", ReplayFuzz.Run),
        ["frame"] = ("a whole frame of the gallery scene at 1280x720 with sun shadows, in a window", GalleryFrameBench.Run),
    };

    /// <summary>
    /// Returns 0 when every name was known and its method came back, 2 at the first unknown name.
    /// </summary>
    public static int Main(string[] args)
    {
        // with no names, every benchmark runs, but not the tools
        var names = args.Length == 0 ? Benchmarks.Where(b => !b.Value.About.StartsWith("(tool)", StringComparison.Ordinal)).Select(b => b.Key).ToArray() : args;
        // Names are checked as their turn comes, not beforehand: "physics nope tumble" runs
        // physics, stops at nope and never reaches tumble. A name given twice runs twice.
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var bench))
            {
                // Goes to the error stream, so figures redirected to a file do not have this line
                // among them.
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            // Printed before the run, so a benchmark that hangs or throws can be told from its
            // heading.
            Console.WriteLine($"== {name}: {bench.About}");
            // Nothing catches an exception here: it ends the process, and the names after this one
            // do not run.
            bench.Run();
        }
        // A benchmark that skipped itself counts as well: play-headless returns normally when no
        // built game is found.
        return 0;
    }
}

/*
 * Checks the lines that RunRecorder adds to the world's report, one for each run. BeginRun opens a
 * line and EndRun closes it with a reason, while a line still open when the report is produced
 * reads as quit. Section produces the report anew on each call, so a test can look before, during
 * and after a run.
 */
using Tumblewick.Game.Autoplay;
using Tumblewick.Game.Tests.Vehicle;

namespace Tumblewick.Game.Tests.Autoplay;

public class RunRecorderTests
{
    [Fact]
    public void Each_run_gets_a_line_and_a_run_still_going_at_quit_is_reported_as_quit()
    {
        using var run = new RunFixture(vehicle: 0, seed: 1);
        var central = run.World.CreateObject("Recorder");
        // Has to be there before StartRun, since that start, and no call from this test, opens the
        // first line.
        var recorder = central.AddComponent<RunRecorder>();
        Assert.Empty(Section(run));

        // the run's start begins its line
        run.StartRun();
        var player = run.World.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        Assert.True(run.StepUntil(() => run.Profile.CurrentRound >= 1, 30f), "the first stage was not cleared");
        recorder.EndRun("lost");
        // Opened directly and never ended, so this second line shows what the report does with a
        // run still going.
        recorder.BeginRun();
        run.Seconds(1f);

        var runs = Section(run);
        Assert.Equal(2, runs.Count);
        var first = runs[0];
        Assert.Equal("lost", first["endReason"]);
        Assert.Equal(1, first["stagesCleared"]);
        // The expected number comes from the player that fired, which makes it an independent
        // check on the recorder.
        Assert.Equal(player.ShotsTaken, first["shotsFired"]);
        // The values are boxed, so this cast works only while the recorder stores an int.
        Assert.True((int)first["blocksToppled"] >= 1);
        Assert.True((int)first["stageStarts"] >= 1);
        Assert.Equal(first["stageStarts"], first["stageStartsAimedAtTower"]);
        Assert.Equal(RunRecorder.QuitReason, runs[1]["endReason"]);
        Assert.Equal(0, runs[1]["stagesCleared"]);
    }

    [Fact]
    public void Ending_a_run_that_was_never_begun_records_nothing()
    {
        using var run = new RunFixture();
        var recorder = run.World.CreateObject("Recorder").AddComponent<RunRecorder>();
        recorder.EndRun("lost");
        Assert.Empty(Section(run));
    }

    [Fact]
    public void A_piece_toppled_as_the_stage_starts_again_in_the_same_frame_is_counted_as_the_profile_counts_it()
    {
        using var run = new RunFixture();
        var recorder = run.World.CreateObject("Recorder").AddComponent<RunRecorder>();
        recorder.BeginRun();
        run.Seconds(0.1f);
        // The profile's total is not assumed to start at zero, so only the difference is compared.
        int stored = run.Profile.GMBlocksToppled;

        // the last piece of a stage tops the share and the next tower's count starts at 0 before the next frame
        run.Profile.GMBlocksToppled += 1;
        // Up and back to 0 within one frame: reading this count once a frame would miss the piece,
        // yet the line must show 1, the same as the profile's rise.
        run.C.NumOfBlocksToppled += 1;
        run.C.NumOfBlocksToppled = 0;
        recorder.EndRun("lost");

        Assert.Equal(run.Profile.GMBlocksToppled - stored, Section(run)[0]["blocksToppled"]);
    }

    /// <summary>
    /// Single throws when the section is missing, so a report without runs must still hold it, with
    /// an empty list.
    /// </summary>
    private static List<Dictionary<string, object>> Section(RunFixture run) =>
        (List<Dictionary<string, object>>)run.World.Report.Produce().Single(s => s.Name == RunRecorder.SectionName).Value!;
}

using Tumblewick.Game.Messages;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Profile;

/// <summary>The run's score and stage, and the records they may beat; each change of the score is published as <see cref="RunScoreChanged"/>.</summary>
public sealed class RunRecords(GameMemoryShared memory, ProfileWriter writer, AchievementQueue achievements, Func<int> shotsAvailable, World world)
{
    /// <summary>Stages one run must reach for the long-run achievement.</summary>
    public const int LongRunStage = 21;

    /// <summary>Adds a scored event, times the rank's multiplier, to the run and maybe the best score.</summary>
    public void NewBestScore(int Score)
    {
        memory.CurrentScore += Score * memory.CurrentMissionBonus;
        writer.SetInt(ProfileKeys.CurrentScore, memory.CurrentScore);
        world.Events.Publish(new RunScoreChanged(memory.CurrentScore));
        if (memory.BestScore >= memory.CurrentScore)
        {
            return;
        }
        writer.SetInt(ProfileKeys.BestScore, memory.BestScore = memory.CurrentScore);
        if (memory.HasFaceBookAllowed == 1)
        {
            writer.SetInt(ProfileKeys.SaveScoreToFB, memory.SaveScoreToFB = 1);
        }
    }

    /// <summary>A stage was cleared: counts it and keeps the longest run.</summary>
    public void NewLongestGame(int Round)
    {
        memory.GMRoundsCompleted++;
        writer.SetInt(ProfileKeys.TotalRounds, ++memory.TotalRounds);
        StageCounter.GoTo(memory, Round);
        writer.SetInt(ProfileKeys.CurrentRound, memory.CurrentRound);
        memory.CurrentNumOfBalls = shotsAvailable();
        if (memory.LongestGame >= memory.CurrentRound)
        {
            return;
        }
        writer.SetInt(ProfileKeys.LongestGame, memory.LongestGame = memory.CurrentRound);
        if (memory.CurrentRound >= LongRunStage && memory.HasCountedLongest == 0)
        {
            writer.SetInt(ProfileKeys.HasCountedLongest, memory.HasCountedLongest = 1);
            achievements.AppendIfSignedIn(achievements.Ids.LongRun);
        }
    }
}

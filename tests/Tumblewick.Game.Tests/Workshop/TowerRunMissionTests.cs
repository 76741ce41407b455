/*
 * Plays a run on a chosen tower and then a normal one, growing the same mission counter in both,
 * and checks that only the second moves the mission. TowerRun.Choose and TowerRun.Clear decide
 * which kind of run the next StartGame begins, so each has to come before it. Progress is read
 * through UpdateMissions for the first mission slot.
 */
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>A run on a player's tower pays no stars: the missions stand still through it and move again after it.</summary>
public sealed class TowerRunMissionTests
{
    private const int Target = 5;

    [Theory]
    [InlineData(MissionTypes.BlocksToppled)]
    [InlineData(MissionTypes.BlocksTopple1Run)]
    [InlineData(MissionTypes.ShotsFired)]
    public void A_tower_run_leaves_a_mission_where_it_was_and_the_next_normal_run_moves_it(MissionTypes type)
    {
        using var game = new FrontendWorld();
        game.Memory.Mission1Type = type;
        game.Memory.MissionANeeded1 = Target;
        game.Missions.SetMissions(0);
        // Read before the tower run, as the mark that progress must still stand at afterwards.
        var before = game.Missions.UpdateMissions(0);

        TowerRun.Choose(game.World, WorkshopTowers.Gate(), "Gate", game.World.GetService<TowerLibrary>()!.Looks);
        game.Run.StartGame();
        game.Seconds(3f);
        // Twice the target would complete the mission if the tower run counted at all.
        Grow(game.Memory, type, 2 * Target);
        game.Missions.MissionCheck();
        game.Missions.MissionCheck();
        game.World.Events.Publish(new RunEnded(Game.Popups.RunEnd.RunLost));
        game.Seconds(1f);
        game.Missions.MissionCheck();
        Assert.False(game.Missions.UpdateMissions(0).Completed, "a tower run's end screen offered the mission's stars");
        game.Gui.CloseLastOpenMenu();
        game.Seconds(2f);
        game.Missions.MissionCheck();

        // Makes sure the run and its end menu are both over, so that the progress is compared once
        // the game is out of the run.
        Assert.Equal((false, false), (game.Play.CurrentlyIngame, game.Play.CurrentlyEndGameMenu));
        Assert.Equal(before.ProgressAmout, game.Missions.UpdateMissions(0).ProgressAmout);
        Assert.False(game.Missions.UpdateMissions(0).Completed);

        TowerRun.Clear(game.World);
        game.Run.StartGame();
        game.Seconds(1f);
        // Growth by exactly the target has to be enough, so the mission must count this run from
        // its start.
        Grow(game.Memory, type, Target);
        game.Missions.MissionCheck();
        game.Missions.MissionCheck();

        Assert.True(game.Missions.UpdateMissions(0).Completed);
    }

    /// <summary>
    /// Raises the counter that the mission type reads. Any type without a case of its own raises
    /// the shots, so a new row in the theory may need a case here.
    /// </summary>
    private static void Grow(GameMemoryShared memory, MissionTypes type, int by)
    {
        switch (type)
        {
            case MissionTypes.BlocksToppled: memory.GMBlocksToppled += by; break;
            case MissionTypes.BlocksTopple1Run: memory.GMBTop1Run += by; break;
            default: memory.GMShotsFired += by; break;
        }
    }
}

/*
 * Checks how the three mission slots are filled, measured, completed and restored, on a game
 * without menus. Missions are handed out by populate, which draws a new one for a slot, or by
 * SetSlot, which writes type and target and calls SetMissions. MissionCheck, run by the passing of
 * time or called directly, then moves progress and marks completion. NextDrawIs and IndexOf steer
 * a draw to a chosen catalogue entry, and the league used for the index must be the one the game
 * is in.
 */
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Tests.Missions;

public sealed class MissionsetsTests
{
    [Fact]
    public void A_fresh_profile_restores_its_three_missions_and_two_shots_complete_the_first_on_a_later_check()
    {
        using var game = new MissionWorld();
        Assert.Equal([MissionTypes.ShotsFired, MissionTypes.BlocksToppled, MissionTypes.PointsScored], game.Slots.MissionSet);
        Assert.Equal([2, 8, 30], game.Slots.AmountNeeded);
        Assert.Equal([0, 0, 0], game.Slots.CurrentMissionSetStartPoint);

        game.Memory.GMShotsFired = 2;
        // A check falls within these 2.05 seconds and the next within the following second, which
        // is why completion is expected only after the second wait.
        game.Seconds(2.05f);
        Assert.Equal(0, game.Memory.MissionComplete1); // the first check only sees the counter reach the target
        game.Seconds(1f);
        Assert.Equal(1, game.Memory.MissionComplete1);
        Assert.Equal(1, game.Prefs.GetInt("MissionComplete1"));
        Assert.False(game.Slots.IsOn(MissionTypes.ShotsFired));
        Assert.Equal(0, game.Memory.MissionComplete2);
    }

    [Fact]
    public void A_completed_mission_keeps_its_slot_across_a_restart()
    {
        using var game = new MissionWorld();
        game.Memory.GMShotsFired = 5;
        game.Seconds(3.1f);
        game.Restart();

        Assert.Equal(MissionTypes.ShotsFired, game.Slots.MissionSet[0]);
        Assert.Equal(1, game.Memory.MissionComplete1);
        Assert.False(game.Slots.IsOn(MissionTypes.ShotsFired));
        Assert.True(game.Missions.UpdateMissions(0).Completed);
    }

    /// <summary>
    /// The distance row starts at 100 with a target of 10, so progress must stop at 110 although
    /// the counter stands at 180. The stage row starts at 0 and ends at 5.
    /// </summary>
    [Theory]
    [InlineData(MissionTypes.RoundsCompleted, 5, 0, 0)]
    [InlineData(MissionTypes.AmountDriven, 10, 100, 100)]
    public void Stage_and_distance_missions_complete_one_check_after_reaching_their_target(
        MissionTypes type, int target, int start, int drivenAtStart)
    {
        using var game = new MissionWorld();
        game.Memory.GMAmountDriven = drivenAtStart;
        SetSlot(game, 0, type, target);
        Assert.Equal(start, game.Slots.CurrentMissionSetStartPoint[0]);

        if (type == MissionTypes.RoundsCompleted)
        {
            StageCounter.GoTo(game.Memory, 4);
        }
        else
        {
            game.Memory.GMAmountDriven = drivenAtStart + 80;
        }
        game.Missions.MissionCheck();
        Assert.Equal(start + target, game.Slots.CurrenMissionSetProgress[0]);
        Assert.Equal(0, game.Memory.MissionComplete1);
        game.Missions.MissionCheck();
        Assert.Equal(1, game.Memory.MissionComplete1);
    }

    [Fact]
    public void Drawing_for_a_slot_never_gives_a_type_already_held_or_the_one_replaced()
    {
        using var game = new MissionWorld();
        for (var draw = 0; draw < 40; draw++)
        {
            // ToArray takes a copy, so the comparison still holds the old types if populate
            // changes the set in place.
            var before = game.Slots.MissionSet.ToArray();
            game.Missions.populate(1);
            var drawn = game.Slots.MissionSet[1];
            Assert.DoesNotContain(drawn, before);
            Assert.NotEqual(MissionTypes.BallPouchUsed, drawn);
            Assert.Equal(drawn.ToString(), game.Prefs.GetString("MST2"));
            // The new type is stored under MST2 and the replaced one under MST4.
            Assert.Equal(before[1].ToString(), game.Prefs.GetString("MST4"));
        }
    }

    [Fact]
    public void A_points_mission_in_league_three_targets_the_multiplier_times_1400()
    {
        using var game = new MissionWorld();
        game.Memory.CurrentLeague = 3;
        game.Memory.CurrentMissionBonus = 7;
        // A fresh profile holds PointsScored in slot 2, and a held type is never drawn, so that
        // slot gets another type first.
        SetSlot(game, 2, MissionTypes.WoodToppled, 5);
        game.NextDrawIs(IndexOf(3, MissionTypes.PointsScored));
        game.Missions.populate(0);
        Assert.Equal(MissionTypes.PointsScored, game.Slots.MissionSet[0]);
        // The bonus of 7 times 1400 gives 9800.
        Assert.Equal(9800, game.Memory.MissionANeeded1);
    }

    /// <summary>
    /// Level 2 still lets the upgrade mission be drawn, while at level 3 the draw moves on to
    /// another type.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void An_upgrade_mission_in_league_three_is_passed_over_once_the_level_is_past_two(int level, bool taken)
    {
        using var game = new MissionWorld();
        game.Memory.CurrentLeague = 3;
        game.Memory.RocketCowUpgradeLevel = level;
        game.NextDrawIs(IndexOf(3, MissionTypes.RockCowUpgrade));
        game.Missions.populate(0);
        Assert.Equal(taken, game.Slots.MissionSet[0] == MissionTypes.RockCowUpgrade);
    }

    [Fact]
    public void A_lamp_mission_is_given_once_per_league()
    {
        using var game = new MissionWorld();
        game.Memory.CurrentLeague = 2;
        var lamp = IndexOf(2, MissionTypes.LampShot);
        game.NextDrawIs(lamp);
        game.Missions.populate(0);
        Assert.Equal(MissionTypes.LampShot, game.Slots.MissionSet[0]);
        Assert.Equal(1, game.Memory.SLS);

        // Slot 0 is drawn again so that no slot holds the lamp mission any longer; what keeps it
        // from slot 1 is then not the rule against held types.
        game.Missions.populate(0);
        game.NextDrawIs(lamp);
        game.Missions.populate(1);
        Assert.NotEqual(MissionTypes.LampShot, game.Slots.MissionSet[1]);
    }

    [Fact]
    public void Targets_grow_with_each_giving_in_a_league_up_to_the_cap()
    {
        using var game = new MissionWorld();
        var index = IndexOf(1, MissionTypes.WoodToppled);
        var entry = MissionCatalogue.Load(Platform.Services.ContentLocator.Find()!).League(1)[index];
        var targets = new List<int>();
        // Going two givings beyond MaxLevel makes the list run into the cap, so a target that kept
        // growing would show.
        for (var giving = 0; giving < entry.MaxLevel + 2; giving++)
        {
            game.NextDrawIs(index);
            game.Missions.populate(2);
            targets.Add(game.Memory.MissionANeeded3);
            // The slot is emptied after each giving, as a type still held would be passed over in
            // the next draw.
            SetSlot(game, 2, MissionTypes.Null, 0);
        }
        var expected = Enumerable.Range(0, entry.MaxLevel + 2).Select(entry.TargetAfter);
        Assert.Equal(expected, targets);
    }

    [Fact]
    public void A_new_one_run_pickup_mission_measures_from_zero_with_its_own_terms()
    {
        using var game = new MissionWorld();
        // Four pickups are already counted when the mission is set, yet its start must be 0,
        // unlike a distance mission, which starts from the counter's value.
        game.Memory.GMPickup1Run = 4;
        SetSlot(game, 1, MissionTypes.PickUpALL1Run, 3);
        Assert.Equal(0, game.Slots.CurrentMissionSetStartPoint[1]);
        Assert.Equal("Menu/PickUp1RunHeader", game.Slots.MissionTexts[1]);
        Assert.Equal("Menu/PickUp1RunDescription", game.Slots.MissionDescripText[1]);
    }

    /// <summary>
    /// The ratio is (p - s) / n: 13 and 3 with 10 give 1, and 20 gives 1.7, cut to 1. Below the
    /// start the amount stops at 0 but the ratio stays negative, -0.2 for p = 1. A target of 0
    /// counts as done with ratio 1, so nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 10, 3, 0.3f, false)]
    [InlineData(13, 3, 10, 10, 1f, true)]
    [InlineData(20, 3, 10, 10, 1f, true)]
    [InlineData(1, 3, 10, 0, -0.2f, false)]
    [InlineData(5, 0, 0, 0, 1f, true)]
    public void Mission_rows_clamp_progress_to_the_target(int p, int s, int n, int amount, float ratio, bool done)
    {
        var row = MissionParameters.Of(p, s, n, 1, "h", "d");
        Assert.Equal(amount, row.ProgressAmout);
        Assert.Equal(ratio, row.ProgressProcent, 3);
        Assert.Equal(done, row.Completed);
    }

    /// <summary>
    /// Writes the fields that belong to the slot and only then calls SetMissions, which takes them
    /// over. Any slot other than 0 or 1 is treated as the third.
    /// </summary>
    private static void SetSlot(MissionWorld game, int slot, MissionTypes type, int target)
    {
        switch (slot)
        {
            case 0: game.Memory.Mission1Type = type; game.Memory.MissionANeeded1 = target; break;
            case 1: game.Memory.Mission2Type = type; game.Memory.MissionANeeded2 = target; break;
            default: game.Memory.Mission3Type = type; game.Memory.MissionANeeded3 = target; break;
        }
        game.Missions.SetMissions(slot);
    }

    /// <summary>
    /// Gives the position within that league's own list, as NextDrawIs expects it, or -1 if the
    /// league has no mission of this type.
    /// </summary>
    private static int IndexOf(int league, MissionTypes type)
    {
        var catalogue = MissionCatalogue.Load(Platform.Services.ContentLocator.Find()!);
        return catalogue.League(league).ToList().FindIndex(e => e.Mis == type);
    }
}

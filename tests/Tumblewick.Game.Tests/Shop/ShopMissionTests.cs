/*
 * Checks that missions tied to the shop make progress when the matching thing is bought or used.
 * One theory runs for each listed mission type: it sets up a mission, lets Act perform one
 * purchase or in-run use, then has MissionCheck compare the counters. Act sends the two power-up
 * types on to UseInRun, since they need a run in progress.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Frontend;

namespace Tumblewick.Game.Tests.Shop;

public sealed class ShopMissionTests
{
    public static TheoryData<MissionTypes> Types => new()
    {
        MissionTypes.CashCowUpgrade,
        MissionTypes.RockCowUpgrade,
        MissionTypes.BombCowUpgrade,
        MissionTypes.GoldUsed,
        MissionTypes.MetalAwayUsed,
        MissionTypes.PowerShotUsed,
        MissionTypes.PigShot,
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void A_mission_on_what_the_shop_sells_moves_when_it_is_bought_or_used(MissionTypes type)
    {
        using var game = new FrontendWorld();
        game.Memory.Mission1Type = type;
        // With 1 needed, a single action must complete the mission. Type and amount are set before
        // SetMissions, and the start point is read before Act so that progress can be measured
        // from it.
        game.Memory.MissionANeeded1 = 1;
        game.Missions.SetMissions(0);
        int start = game.Slots.CurrentMissionSetStartPoint[0];
        game.Memory.Coins = 100_000;
        game.World.Prefs.SetInt("Coins", 100_000);

        Act(game, type);
        game.Missions.MissionCheck();

        Assert.True(game.Slots.CurrenMissionSetProgress[0] > start);
        Assert.True(game.Missions.UpdateMissions(0).Completed);
    }

    private static void Act(FrontendWorld game, MissionTypes type)
    {
        var shop = game.ShopMenu;
        switch (type)
        {
            case MissionTypes.CashCowUpgrade: shop.UpgradeCashCow(); break;
            case MissionTypes.RockCowUpgrade: shop.UpgradeRocketCow(); break;
            case MissionTypes.BombCowUpgrade: shop.UpgradeExplosionCow(); break;
            // Any purchase paid in gold would do here; the zapper stands for them.
            case MissionTypes.GoldUsed: shop.BuyMetalZapper(); break;
            case MissionTypes.PigShot: shop.BuyPiggybank(); break;
            // Just MetalAwayUsed and PowerShotUsed get here, so the comparison picks the zapper
            // for the first and the power shot for the second. A new type without its own case
            // would fire a power shot.
            default: UseInRun(game, type == MissionTypes.MetalAwayUsed); break;
        }
    }

    private static void UseInRun(FrontendWorld game, bool zapper)
    {
        var movement = game.World.Record<Tumblewick.Game.Vehicle.MovementShared>();
        movement.Vehicle = movement.Vehicle! with { StartingShots = 4 };
        game.Memory.MetalAway = 1;
        game.Memory.PowerAmmo = 1;
        game.Run.StartGame();
        game.Seconds(3f);
        var round = game.World.Record<PlacementShared>();
        round.LevelPlaying = true;
        // The zapper is refused on a tower without metal, so some is put there by hand.
        round.ThisMuchMetal = 2;
        if (zapper)
        {
            game.Run.UseMetalZapper();
        }
        else
        {
            game.Run.UsePowerShot();
        }
    }
}

using Tumblewick.Game.Cows;
using Tumblewick.Game.Critters;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Shots;

/// <summary>
/// What an instant hit or a shell's blast sets off in what it strikes: rocket cows launch, bomb
/// cows blow, cash cows are knocked, a piggy breaks, and lamps and sheep are counted.
/// </summary>
public static class StruckThings
{
    /// <summary>A hit of a string: the first reaction that applies to the struck object.</summary>
    public static void LineHit(World world, GameObject struck, bool hasBody, AchievementQueue? achievements)
    {
        if (!hasBody)
        {
            Scenery(world, struck, achievements);
            return;
        }
        if (SetOffCow(struck))
        {
            return;
        }
        if (struck.GetComponent<PiggyBank>() is { } piggy)
        {
            piggy.BomB();
        }
        else if (struck.CompareTag("Lamp"))
        {
            world.Record<GameMemoryShared>().GMLampHit += 1;
        }
    }

    /// <summary>Something within a shell's blast.</summary>
    public static void InBlast(World world, GameObject struck)
    {
        if (struck.CompareTag("Cow"))
        {
            Cow(struck);
        }
        else if (struck.GetComponent<PiggyBank>() is { } piggy)
        {
            piggy.BomB();
        }
        if (struck.CompareTag("Sheep"))
        {
            AngerSheep(struck);
            world.Record<GameMemoryShared>().GMSheepHit += 1;
        }
        else if (struck.CompareTag("Lamp"))
        {
            world.Record<GameMemoryShared>().GMLampHit += 1;
        }
        else if (struck.CompareTag("Tractor"))
        {
            WreckTractor(struck);
        }
    }

    private static void Cow(GameObject struck)
    {
        if (struck.GetComponent<Rocket>() is { } rocket)
        {
            rocket.BombFly();
        }
        else
        {
            SetOffCow(struck);
        }
    }

    /// <summary>A rocket cow's holder launches its rocket, a bomb cow blows, a cash cow (or its holder) is knocked.</summary>
    private static bool SetOffCow(GameObject struck)
    {
        if (struck.GetComponent<RocketCowHolder>() is { RCS: { } rocket })
        {
            rocket.BombFly();
        }
        else if (struck.GetComponent<Bomb>() is { } bomb)
        {
            bomb.BomBBomb();
        }
        else if (struck.GetComponent<CowAnimation>() is { } cow)
        {
            cow.BomB();
        }
        else if (struck.GetComponent<CashCowHolder>() is { CCH: { } cashCow })
        {
            cashCow.BomB();
        }
        else
        {
            return false;
        }
        return true;
    }

    private static void Scenery(World world, GameObject struck, AchievementQueue? achievements)
    {
        var memory = world.Record<GameMemoryShared>();
        if (struck.CompareTag("Sheep"))
        {
            AngerSheep(struck);
            memory.GMSheepHit += 1;
        }
        else if (struck.CompareTag("Tractor"))
        {
            WreckTractor(struck);
        }
        else if (struck.CompareTag("SpecialSquirrel") && achievements != null)
        {
            achievements.AppendIfSignedIn(achievements.Ids.Squirrel);
        }
    }

    private static void AngerSheep(GameObject sheep)
    {
        if (sheep.GetComponent<SheepHit>() is { } other)
        {
            other.PlayAngry();
        }
        else if (sheep.GetComponent<LevelSheepAliveAnim>() is { } standing)
        {
            standing.PlayAngry();
        }
        else
        {
            sheep.GetComponent<LevelSheepDead>()?.PlayAngry();
        }
    }

    // a part of the tractor answers for the whole of it
    private static void WreckTractor(GameObject struck) =>
        (struck.GetComponent<Tractor>() ?? struck.GetComponent<TractorHit>()?.Trac)?.Wreck();
}

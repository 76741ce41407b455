using Tumblewick.Game.Audio;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Talk;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Perks;

/// <summary>The sheep perks that come with a stage's start (play going live).</summary>
public static class StagePerks
{
    public const int DaisyStage = 14;
    public const int LadyStage = 4;

    /// <summary>Draws for a non-filler target before falling back to the first one in the list.</summary>
    public const int StarDraws = 16;

    public static void Grant(World world, int stage, IReadOnlyList<GameObject> tower, NinjaStarPerk? thrower, TalkingSheep? talk = null)
    {
        if (Sheep.Is(world, Sheep.Daisy) && stage == DaisyStage)
        {
            world.Record<GameMemoryShared>().GMPig += 1;
            world.Record<PlacementShared>().PiggyShot += 1;
            talk?.PerkComment();
        }
        if (Sheep.Is(world, Sheep.Lady) && stage == LadyStage)
        {
            GiveFreePowerShot(world);
            talk?.PerkComment();
        }
        if (Sheep.Is(world, Sheep.Shadowhoof) && stage % 3 == 2 && thrower != null && StarTarget(world, tower) is { } target)
        {
            talk?.SendSheepIn(TalkCases.Perk);
            thrower.ThrowNinjaStar(target);
            talk?.PerkComment();
        }
    }

    private static void GiveFreePowerShot(World world)
    {
        SoundMusic.PlayEffect(world, EffectType.PickUpPower);
        // armed like any power shot, with the vehicle's effect on so the player sees it
        ProjActivation.ArmPowerShot(world);
        world.Record<GameMemoryShared>().GMPowerAmmoUsed += 1;
    }

    /// <summary>A random existing entry that is not a filler, in a bounded number of draws.</summary>
    public static GameObject? StarTarget(World world, IReadOnlyList<GameObject> tower)
    {
        if (tower.Count == 0)
        {
            return null;
        }
        var pick = tower[world.Random.Range(0, tower.Count)];
        if (!Component.Exists(pick))
        {
            return null;
        }
        for (int draw = 1; draw < StarDraws && pick.CompareTag("Fill"); draw++)
        {
            pick = tower[world.Random.Range(0, tower.Count)];
        }
        if (Component.Exists(pick) && !pick.CompareTag("Fill"))
        {
            return pick;
        }
        return tower.FirstOrDefault(o => Component.Exists(o) && !o.CompareTag("Fill"));
    }
}

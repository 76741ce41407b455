/*
 * Drops a live shell between a bomb cow and a cash cow and checks that its blast reaches both
 * kinds through their own components.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Tests.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Shots;

public class ShellCowTests
{
    [Fact]
    public void A_shell_sets_off_the_bomb_cow_and_knocks_the_cash_cow_in_its_blast()
    {
        using var yard = new CowYard();
        yard.Round.P.MaxCowSpwn = 10;
        var bomb = yard.Place(CowType.BombCow)!.Cow!.GetComponent<Bomb>()!;
        var cash = yard.Place(CowType.DefaultCow, new Vector3(0f, 0f, 3f))!.Cow!.GetComponent<CashCowHolder>()!.CCH!;
        yard.Play();
        var shell = ShotTemplates.For(new GunSetup { Behaviour = ShotKinds.Shell, ShellRadius = 5f }, powered: false, puff: null);

        // The shell appears 1.5 along Z, half of the 3 given to the cash cow, so its radius of 5
        // spans both.
        yard.World.Instantiate(shell, CowYard.Yard + new Vector3(0f, 0.5f, 1.5f), Quaternion.Identity);
        yard.Seconds(0.1f);

        Assert.True(bomb.blown, "the bomb cow did not go off");
        Assert.True(cash.ImHit, "the cash cow was not knocked");
    }
}

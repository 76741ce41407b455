using Tumblewick.Game.Perks;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>How a blast sets off the cows it reaches; each cow's own flag keeps it to once.</summary>
public static class CowBlast
{
    public static void SetOff(Collider collider, bool piggiesToo)
    {
        var obj = collider.GameObject;
        if (obj.CompareTag(CowRules.CowTag))
        {
            obj.GetComponent<Rocket>()?.BombFly();
            obj.GetComponent<Bomb>()?.BomBBomb();
            obj.GetComponent<CowAnimation>()?.BomB();
            obj.GetComponent<CashCowHolder>()?.CCH?.BomB();
        }
        if (piggiesToo)
        {
            obj.GetComponent<PiggyBank>()?.BomB();
        }
    }
}

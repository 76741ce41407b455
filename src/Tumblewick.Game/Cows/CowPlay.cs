using Tumblewick.Game.Perks;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>How the round controller switches a place's cow into play and back for the reset cycle.</summary>
public static class CowPlay
{
    /// <summary>Play starts: the cow's moving body becomes dynamic.</summary>
    public static void Release(CowSpawner spawner)
    {
        var cow = spawner.Cow;
        if (cow == null || cow.IsDestroyed)
        {
            return;
        }
        switch (spawner.ThisCow)
        {
            case CowType.BombCow:
                var body = cow.GetComponent<Rigidbody>() ?? cow.AddComponent<Rigidbody>();
                body.IsKinematic = false;
                body.WakeUp();
                break;
            case CowType.RocketCow:
                MakeDynamic(cow.GetComponent<RocketCowHolder>()?.Body);
                break;
            case CowType.DefaultCow:
                MakeDynamic(cow.GetComponent<CowDHolder>()?.Body);
                break;
            case CowType.PiggyBank:
                MakeDynamic(cow.GetComponentInChildren<PiggyBank>()?.GetComponent<Rigidbody>());
                break;
        }
    }

    /// <summary>The reset cycle: the cow's moving body is held still again before the cow is put back.</summary>
    public static void Hold(CowSpawner spawner)
    {
        var cow = spawner.Cow;
        if (cow == null || cow.IsDestroyed)
        {
            return;
        }
        var body = spawner.ThisCow == CowType.RocketCow
            ? cow.GetComponent<RocketCowHolder>()?.Body
            : cow.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = true;
        }
    }

    private static void MakeDynamic(Rigidbody? body)
    {
        if (body != null)
        {
            body.IsKinematic = false;
            body.WakeUp();
        }
    }
}

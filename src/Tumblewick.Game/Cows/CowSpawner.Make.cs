using System.Numerics;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Cows;

// Making the chosen cow on its place, and putting it back as it stood (the reset cycle).
public sealed partial class CowSpawner
{
    /// <summary>Replaces the placeholder by the cow of <paramref name="kind"/>; false when there is no template for it.</summary>
    private bool Make(CowType kind, bool useDailyLevel)
    {
        int index = TemplateIndex(kind);
        if (index < 0 || index >= CowObjTypesSet.Length)
        {
            return false;
        }
        ThisCow = kind;
        Destroy(Cow);
        if (kind != CowType.PiggyBank)
        {
            P.CowsSpawned += 1;
        }
        var cow = World.Instantiate(CowObjTypesSet[index], MakeAt, rotCowSpawn);
        cow.Transform.SetParent(Transform, true);
        Place(cow, kind);
        if (useDailyLevel && UpgradeLvlDaily != 0)
        {
            GiveDailyLevel(cow);
        }
        Cow = cow;
        return true;
    }

    private static int TemplateIndex(CowType kind) => kind switch
    {
        CowType.DefaultCow => CashCowTemplate,
        CowType.RocketCow => RocketCowTemplate,
        CowType.BombCow => BombCowTemplate,
        CowType.PiggyBank => PiggyTemplate,
        _ => -1,
    };

    private void Place(GameObject cow, CowType kind)
    {
        switch (kind)
        {
            case CowType.DefaultCow:
                cow.Transform.LocalPosition = CashCowAt;
                if (cow.GetComponent<CowDHolder>() is { ChildCow: { } body } holder)
                {
                    StandOnPlace(body);
                    holder.RecordHome();
                }
                break;
            case CowType.RocketCow:
                cow.Transform.LocalPosition = RocketCowAt;
                FaceRocket(cow);
                if (cow.GetComponent<RocketCowHolder>()?.RC is { } rocket)
                {
                    StandOnPlace(rocket);
                    RCSP = rocket.Transform.LocalPosition;
                }
                break;
            case CowType.BombCow:
                cow.Transform.LocalPosition = BombCowAt;
                cow.Transform.LocalRotation = CowSpawnRot;
                break;
            case CowType.PiggyBank:
                cow.Transform.LocalPosition = PiggyAt;
                break;
        }
    }

    // the cow's offset in the place, turned by the cow's own yaw, would push it into the pieces
    // beside the place; the figure stands on the place itself, at its own height in the cow
    private void StandOnPlace(GameObject body)
    {
        var at = body.Transform.Position;
        var place = Transform.Position;
        body.Transform.Position = new Vector3(place.X, at.Y, place.Z);
    }

    // a rocket cow turned freely looks at the arena's centre line, so it launches over the tower
    private void FaceRocket(GameObject cow)
    {
        if (!CanRotate)
        {
            cow.Transform.LocalEulerAngles = new Vector3(0f, 270f, 0f);
            return;
        }
        var at = cow.Transform.Position;
        var flat = new Vector3(-at.X, 0f, -at.Z);
        if (flat.LengthSquared() > 1e-8f)
        {
            cow.Transform.Rotation = Transform.LookRotation(flat, Vector3.UnitY);
        }
    }

    private void GiveDailyLevel(GameObject cow)
    {
        if (cow.GetComponentInChildren<Rocket>(true) is { } rocket)
        {
            rocket.DUL = UpgradeLvlDaily;
        }
        if (cow.GetComponent<Bomb>() is { } bomb)
        {
            bomb.DUL = UpgradeLvlDaily;
        }
    }

    /// <summary>Puts the cow back as it stood when made (the reset cycle).</summary>
    public void ResetTheCow()
    {
        if (Cow == null)
        {
            return;
        }
        switch (ThisCow)
        {
            case CowType.DefaultCow:
                ResetCashCow(Cow);
                break;
            case CowType.RocketCow:
                ResetRocketCow(Cow);
                break;
            case CowType.BombCow:
                Cow.GetComponent<Bomb>()?.ResetTheBomb();
                Cow.Transform.LocalPosition = Vector3.Zero;
                Cow.Transform.LocalEulerAngles = Rotation;
                break;
        }
    }

    // the moving body goes back to its own start pose inside the cow: the cow's pose in the place
    // (Position, Rotation) is a different frame and would put the body beside the figure
    private void ResetCashCow(GameObject cow)
    {
        cow.Transform.LocalPosition = Position;
        cow.Transform.LocalEulerAngles = Rotation;
        cow.GetComponent<CowDHolder>()?.PutBack();
    }

    private void ResetRocketCow(GameObject cow)
    {
        var holder = cow.GetComponent<RocketCowHolder>();
        holder?.RCS?.ResetRocket();
        cow.Transform.LocalPosition = Position;
        if (holder?.RC is { } body)
        {
            body.Transform.LocalPosition = RCSP;
        }
    }
}

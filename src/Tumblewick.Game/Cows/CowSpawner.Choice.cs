using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Cows;

// Which cow a place gets: the kind's chance, the caps of the stage and the daily run.
public sealed partial class CowSpawner
{
    // order of CowMasterList.Cows
    public const int RocketCowTemplate = 0;
    public const int PiggyTemplate = 1;
    public const int BombCowTemplate = 2;
    public const int CashCowTemplate = 3;

    private PlacementShared P => World.Record<PlacementShared>();
    private GameMemoryShared Profile => World.Record<GameMemoryShared>();
    private int Stage => Profile.CurrentRound;
    private bool TutorialLevelsRun => Profile.TutorialLevels == 1 && !P.PlayTowerRun;

    /// <summary>Chooses and makes the cow of this place; false: the place got none and is gone.</summary>
    public bool SetCow()
    {
        CowObjTypesSet = World.GetService<CowMasterList>()?.Cows ?? [];
        ChooseYaw();
        int roll = World.Random.Range(0, 100);
        bool made = ThisCow switch
        {
            CowType.DefaultCow => Allowed(roll, ChanceToSpawnNormal, P.PlayDaily) && Make(CowType.DefaultCow, true),
            CowType.RocketCow => Allowed(roll, ChanceToSpawnRocket, P.PlayDaily) && Make(CowType.RocketCow, true),
            CowType.BombCow => Allowed(roll, ChanceToSpawnBomb, P.PlayDaily) && Make(CowType.BombCow, true),
            CowType.RandomADDCows when P.SetPigThisRound => ChooseAs(CowType.PiggyBank),
            CowType.RandomADDCows or CowType.RandomCow or CowType.RandomSpecialCow => ChooseAs(DrawAfterAdd()),
            CowType.PiggyBank => PiggyAsked(),
            _ => false,
        };
        if (!made)
        {
            if (!GameObject.IsDestroyPending)
            {
                Destroy(GameObject);
            }
            return false;
        }
        RecordPoses();
        return true;
    }

    private void ChooseYaw()
    {
        if (CanRotate)
        {
            rotCowSpawn = Euler.ToQuaternion(0f, World.Random.Range(0f, 360f), 0f);
            if (Cow != null)
            {
                Cow.Transform.Rotation = rotCowSpawn;
            }
        }
        else
        {
            rotCowSpawn = Transform.Rotation;
        }
        CowSpawnRot = Quaternion.Inverse(Transform.Rotation) * rotCowSpawn;
    }

    /// <summary>
    /// The allowance of one cow kind with chance <paramref name="chance"/>: a daily run always (when
    /// <paramref name="dailyExempt"/>); a checked place while fewer than the cap stand; stages 0 and 1
    /// the first cow always and later ones by chance; from stage 2 by chance under the cap.
    /// </summary>
    public bool Allowed(int roll, float chance, bool dailyExempt)
    {
        int standing = P.CowsSpawned, cap = P.MaxCowSpwn;
        bool daily = P.PlayDaily;
        bool byChance = CheckedSpawn || Stage <= 1 || roll <= chance || (dailyExempt && daily);
        bool underCap = standing < cap || (dailyExempt && daily);
        bool firstOrLucky = CheckedSpawn || Stage > 1 || daily || standing == 0 || (roll <= chance && standing < cap);
        return byChance && underCap && firstOrLucky;
    }

    private bool PiggyAsked()
    {
        bool piggyStands = P.PiggySpawned == 1 && !CheckedSpawn && !TutorialLevelsRun;
        bool tooEarly = Stage <= 2 && !TutorialLevelsRun;
        if (piggyStands || tooEarly || Profile.TuTReset == 1)
        {
            return ChooseAs(CowType.PiggyBank);
        }
        P.PigSpawnedNow = true;
        P.PiggySpawned = 1;
        return Make(CowType.PiggyBank, false);
    }

    private CowType DrawAfterAdd()
    {
        var pool = World.Record<CowSpawnerShared>().CowAFTERADD;
        return pool[World.Random.Range(0, pool.Length)];
    }

    private bool ChooseAs(CowType kind)
    {
        ThisCow = kind;
        return CowChoose();
    }

    /// <summary>
    /// The random choice: draws until a kind passes its chance or the tower is full. Unlike
    /// <see cref="SetCow"/>, a daily run alone does not pass the chance. False: the place is gone.
    /// </summary>
    public bool CowChoose()
    {
        // each refused piggy turns into a cow kind, and each kind is decided at once, so this ends
        while (true)
        {
            if (P.CowsSpawned >= P.MaxCowSpwn)
            {
                Destroy(GameObject);
                return false;
            }
            int roll = World.Random.Range(0, 101);
            if (ThisCow == CowType.PiggyBank)
            {
                if (P.SetPigThisRound && P.PiggySpawned == 0 && Stage > 2)
                {
                    P.SetPigThisRound = false;
                    P.PigSpawnedNow = true;
                    P.PiggySpawned = 1;
                    return Make(CowType.PiggyBank, false);
                }
                ThisCow = DrawAfterAdd();
                continue;
            }
            if (!Allowed(roll, ChanceOf(ThisCow), dailyExempt: false) || !Make(ThisCow, false))
            {
                Destroy(GameObject);
                return false;
            }
            return true;
        }
    }

    private float ChanceOf(CowType kind) => kind switch
    {
        CowType.RocketCow => ChanceToSpawnRocket,
        CowType.BombCow => ChanceToSpawnBomb,
        _ => ChanceToSpawnNormal,
    };

    private void RecordPoses()
    {
        CowSPos = Transform.LocalPosition;
        CowSRot = Transform.LocalEulerAngles;
        if (Cow != null)
        {
            Position = Cow.Transform.LocalPosition;
            Rotation = Cow.Transform.LocalEulerAngles;
            CowPos = Position;
        }
    }
}

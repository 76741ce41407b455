/*
 * Builds a stage by trial and error, one hidden module at a time, with SpawnNewCubes rescheduling
 * itself as the driver. BeginNextTest picks a template and a spot and drops an instance,
 * CubeRecall judges it, and AcceptWaitingModule hands a passed one to SETBLOCK on the next tick.
 * Two flags keep these steps in turn: _rememberStuffUntilFalse is set while a module is under
 * test, and _isInvokeOver is false while its verdict is scheduled. _amountToSpawn counts the
 * modules still wanted, and the loop ends in FinishTower when it reaches 0.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Round;

// Trial placement: modules dropped hidden under the arena until the stage's count stands without overlaps.
public sealed partial class Placement
{
    private const float BuildSeconds = 4f;
    private const float EarlySeconds = 1f;

    /// <summary>
    /// The building loop, every 0.02 s: tries modules at spots under the arena until the stage's
    /// count is reached or the time or try budget is spent, then finishes the tower.
    /// </summary>
    public void SpawnNewCubes()
    {
        if (!Play.CurrentlyIngame)
        {
            AbandonBuilding();
            return;
        }
        CheckBudget();
        // A module dropped by BeginNextTest is picked up here one tick later, so it has about 0.12
        // s to fall and touch something before CubeRecall looks at it. Clearing _isInvokeOver
        // blocks both accepting and testing until then.
        if (_isInvokeOver && _amountToSpawn > 0 && _rememberStuffUntilFalse && !IsInvoking(nameof(CubeRecall)))
        {
            _isInvokeOver = false;
            Invoke(CubeRecall, 0.1f);
        }
        if (_amountToSpawn > 0)
        {
            AcceptWaitingModule();
            BeginNextTest();
            // Either call above may have brought the count to 0; then no further tick is scheduled
            // and the tower is finished in this one.
            if (_amountToSpawn > 0)
            {
                Invoke(_spawnNewCubes ??= SpawnNewCubes, 0.02f);
            }
        }
        if (_amountToSpawn == 0 && !_onceOnlyCheck)
        {
            FinishTower();
        }
    }

    private void CheckBudget()
    {
        // Building goes on only while both budgets last. Once one is spent the stage settles for
        // what it has, unless that is nothing: then one more module is wanted, and
        // zeroBlockScenario takes away its random spread and yaw.
        if (MathF.Abs(_timeStartForModuleSpawn - World.Time.Now) < BuildSeconds && _triesPerRound > 0)
        {
            return;
        }
        _timeStartForModuleSpawn = 0f;
        _amountToSpawn = 0;
        // the last-chance centred module counts as missing until it is made solid: its pieces are
        // listed as soon as it passes, and dropping it then would leave the stage empty
        bool lastChanceWaiting = zeroBlockScenario && _blockPlaced && ModulesSpawned == 0;
        if (ObjectsSpawned.Count == 0 || lastChanceWaiting)
        {
            _amountToSpawn = 1;
            zeroBlockScenario = true;
        }
    }

    private void AcceptWaitingModule()
    {
        if (!_isInvokeOver || !_blockPlaced || _currentSpawn == null)
        {
            return;
        }
        _currentSpawn.Transform.SetParent(Setup.queTest?.Transform, true);
        SETBLOCK(_currentSpawn);
        _currentSpawn = null;
        _amountToSpawn -= 1;
        ModulesSpawned += 1;
        _blockPlaced = false;
        // In these modes a single module is the whole tower.
        if (P.PlayDaily || P.PlayTowerRun)
        {
            _amountToSpawn = 0;
        }
    }

    private void BeginNextTest()
    {
        if (_rememberStuffUntilFalse || _amountToSpawn <= 0 || !_isInvokeOver)
        {
            return;
        }
        _rememberStuffUntilFalse = true;
        _triesPerRound -= 1;
        P.FlaggedAsHit = false;
        _randomChosenItem = ChooseModule();
        if (_randomChosenItem == null)
        {
            // no template at all (the tower files failed to load): finish with what there is
            // rather than retry forever
            World.Log.Error("no tower template to build this stage with");
            _rememberStuffUntilFalse = false;
            _amountToSpawn = 0;
            return;
        }
        float yaw = ChooseSpotAndYaw();
        _potentialModule = World.Instantiate(_randomChosenItem, _testlocation, Quaternion.Identity);
        _potentialModule.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        DropHidden(_potentialModule);
    }

    /// <summary>Sets <see cref="_testlocation"/> and returns the yaw in degrees.</summary>
    private float ChooseSpotAndYaw()
    {
        float yaw = 0f, spread = 0f;
        if (!zeroBlockScenario && !P.PlayDaily && !P.PlayTowerRun && !TutorialLevelsRun)
        {
            // Early rounds, and a last module with nothing standing yet, stay closer to the
            // centre. In the modes skipped here the spread stays 0, which reduces RandomSpot to
            // the centre.
            spread = Profile.CurrentRound < 2 || (_amountToSpawn == 1 && ObjectsSpawned.Count == 0) ? 5f : 8f;
            yaw = Euler.FromQuaternion(World.Random.Rotation).Y;
        }
        _randRot = new Vector3(0f, yaw, 0f);
        var spot = RandomSpot(spread);
        float sinceStart = MathF.Abs(_timeStartForModuleSpawn - World.Time.Now);
        if (sinceStart <= EarlySeconds && Profile.CurrentRound > 1)
        {
            // the first second tries the two diagonal quadrants, so big modules find room early
            float side = World.Random.Range(0, 2) == 0 ? 1f : -1f;
            // Both axes share one sign: a spread of 8 gives X and Z both in 4 to 8, or both in -8
            // to -4.
            spot = new Vector3(spread * World.Random.Range(0.5f, 1f) * side, 0f, spread * World.Random.Range(0.5f, 1f) * side);
        }
        else if (sinceStart > EarlySeconds)
        {
            // Preset spots are used up first, each tried once, before random ones return.
            spot = _placesToTry.Count > 0 ? TakePresetSpot() : RandomSpot(spread);
        }
        if (TutorialLevelsRun || P.PlayTowerRun)
        {
            spot = Vector3.Zero;
        }
        _testlocation = spot with { Y = LoweredFloorSurfaceY };
        return yaw;
    }

    private Vector3 RandomSpot(float spread) =>
        new(spread * World.Random.Range(-1f, 1f), 0f, spread * World.Random.Range(-1f, 1f));

    private Vector3 TakePresetSpot()
    {
        var preset = _placesToTry[0];
        _placesToTry.RemoveAt(0);
        return new Vector3(preset.X, 0f, preset.Z);
    }

    /// <summary>The module falls and collides while invisible; its contacts tell whether it overlaps.</summary>
    private static void DropHidden(GameObject module)
    {
        foreach (var child in module.Transform.Children)
        {
            if (child.GameObject.GetComponent<Rigidbody>() is not { } body)
            {
                // Children without a body are skipped whole, so their renderers stay as they were.
                continue;
            }
            if (child.GameObject.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Enabled = false;
            }
            body.IsKinematic = false;
        }
    }

    /// <summary>Picks the next module template for this stage.</summary>
    public Template? ChooseModule()
    {
        // Drawn before the mode checks, so each mode uses up one random value even if it ignores
        // the tier.
        float r = World.Random.Range(0f, 100f);
        var tier = TierFor(r);
        if (P.PlayTowerRun)
        {
            _amountToSpawn = 1;
            return ChosenTower.Of(World).Tower;
        }
        if (TutorialLevelsRun)
        {
            return ScriptedModule();
        }
        if (P.PlayDaily)
        {
            // Kept after the first pick, so a retry after a failed test drops the same module.
            SavedDaily ??= DailySingleModule;
            return SavedDaily;
        }
        if (Setup.SpecificModulesToSpawn.Count > 0)
        {
            // A level count past the end keeps repeating the last entry.
            return Setup.SpecificModulesToSpawn[Math.Clamp(Setup.CountingLevels, 0, Setup.SpecificModulesToSpawn.Count - 1)];
        }
        var list = TierList(tier);
        return list.Count == 0 ? null : list[World.Random.Range(0, list.Count)];
    }

    private Template? ScriptedModule()
    {
        // Runs for each test in this round, so a rejected module leads to another call.
        if (Profile.CurrentRound == 4)
        {
            Setup.TrackP?.TrySpawnF(true);
        }
        _amountToSpawn = 1;
        if (Setup.ScriptedLevels.Count == 0)
        {
            return null;
        }
        return Setup.ScriptedLevels[Math.Clamp(Profile.CurrentRound, 0, Setup.ScriptedLevels.Count - 1)];
    }

    /// <summary>
    /// Walks the running sum of the chances; Hard has none of its own and takes what is left of
    /// 100. With 10, 20, 30 and 25, the limits are 10, 30, 60 and 85: a draw of 35 gives Medium,
    /// and one of 90 gives Hard.
    /// </summary>
    private TowerTier TierFor(float r)
    {
        float sum = _chanceOfVeryEasy;
        if (r <= sum)
        {
            return TowerTier.VeryEasy;
        }
        if (r <= (sum += _chanceOfEasy))
        {
            return TowerTier.Easy;
        }
        if (r <= (sum += _chanceOfMedium))
        {
            return TowerTier.Medium;
        }
        return r <= sum + _chanceOfChallenging ? TowerTier.Challenging : TowerTier.Hard;
    }

    /// <summary>The tier's list; an empty one falls back to the nearest easier tier, then harder.</summary>
    private IReadOnlyList<Template> TierList(TowerTier tier)
    {
        // The tier's numeric value is the index here, so this order must match the TowerTier enum.
        IReadOnlyList<Template>[] lists = [Setup.ItemsToSpawnVeryEasy, Setup.ItemsToSpawnEasy, Setup.ItemsToSpawnMed, Setup.ItemsToSpawnChallenging, Setup.ItemsToSpawnHard];
        for (int i = (int)tier; i >= 0; i--)
        {
            if (lists[i].Count > 0)
            {
                return lists[i];
            }
        }
        // Reached when the wanted tier and the easier ones are empty, so the first filled list is
        // the nearest harder one. If none is filled, the empty list makes ChooseModule return
        // null.
        return lists.FirstOrDefault(l => l.Count > 0) ?? lists[0];
    }

    /// <summary>Tests the module dropped last: accepted when none of its pieces touched anything foreign.</summary>
    public void CubeRecall()
    {
        _blockPlaced = false;
        if (_potentialModule == null)
        {
            _rememberStuffUntilFalse = false;
            P.FlaggedAsHit = false;
        }
        else if (AnyPieceHit(_potentialModule))
        {
            P.FlaggedAsHit = true;
        }
        // A flag that was already set rejects the module even if its own pieces report no hit, and
        // so does a pending floor rise.
        if (P.FlaggedAsHit || IsInvoking(nameof(MoveFloorUp)))
        {
            P.FlaggedAsHit = false;
            Destroy(_potentialModule);
            _potentialModule = null;
            _rememberStuffUntilFalse = false;
        }
        else if (_potentialModule != null)
        {
            AcceptTestedModule(_potentialModule);
        }
        // An accepted module is out of reach here, as AcceptTestedModule has already cleared the
        // field.
        Destroy(_potentialModule);
        _potentialModule = null;
        // Reopens the gate, so the next tick can accept this module or begin another test.
        _isInvokeOver = true;
    }

    /// <summary>
    /// Looks at direct children only; those without a TowerPiece cannot fail the test.
    /// </summary>
    private static bool AnyPieceHit(GameObject module) =>
        module.Transform.Children.Any(c => c.GameObject.GetComponent<TowerPiece>() is { Hit: true });

    private void AcceptTestedModule(GameObject module)
    {
        P.FlaggedAsHit = false;
        _rememberStuffUntilFalse = false;
        _blockPlaced = true;
        // Cow places are listed apart from the pieces. Both are listed before SETBLOCK runs, so
        // ObjectsSpawned may hold pieces of a module that _amountToSpawn still counts as wanted.
        foreach (var child in module.Transform.Children)
        {
            (child.GameObject.GetComponent<CowSpawner>() != null ? CowPosList : ObjectsSpawned).Add(child.GameObject);
        }
        _currentSpawn = module;
        _potentialModule = null;
    }
}

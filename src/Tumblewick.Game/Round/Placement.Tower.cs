/*
 * Turns accepted modules into a finished tower, or clears away one left half built. SETBLOCK
 * freezes a module, gives its pieces wood or metal and adds them to the piece list and count.
 * FinishTower then stops trial placement, discards the module still on trial, settles the cow
 * places, may scatter fillers and raises the floor. Cow places and fillers that stay join
 * ObjectsSpawned, the list that play, reset and the next clearing work through.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Round;

// Finishing the tower: pieces made solid and dressed, cow places settled, fillers scattered, the floor raised.
public sealed partial class Placement
{
    /// <summary>
    /// About 0.62 above LoweredFloorSurfaceY, since fillers are placed while the floor is down.
    /// </summary>
    public const float FillerY = -38.5f;
    private const float FillerClearance = 3f;
    private const int MaxFillers = 6;
    private const int FillerKinds = 4;

    /// <summary>Makes an accepted module solid: kinematic, visible, its pieces' materials chosen and listed.</summary>
    public void SETBLOCK(GameObject objToSet)
    {
        foreach (var child in objToSet.Transform.Children.ToArray())
        {
            var obj = child.GameObject;
            if (obj.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = true;
            }
            var renderer = obj.GetComponent<MeshRenderer>();
            if (renderer != null)
            {
                renderer.Enabled = true;
            }
            if (obj.GetComponent<TowerPiece>() is { } piece)
            {
                ChooseMaterialOf(piece, renderer);
                CheckingBlocks.PiecesOf(World).Add(obj);
                Checker.NumOfBlocks += 1;
            }
        }
    }

    private void ChooseMaterialOf(TowerPiece piece, MeshRenderer? renderer)
    {
        // Metal demanded by the piece counts in ThisMuchMetal but does not use up the random
        // allowance.
        bool metal = piece.ChooseMaterial switch
        {
            Towers.MaterialChoices.Metal => true,
            Towers.MaterialChoices.Wood => false,
            _ => DrawRandomMetal(),
        };
        if (metal)
        {
            Dress(piece, renderer, 1);
            P.ThisMuchMetal += 1;
            piece.SetMetal();
            // A Grow piece that becomes metal is renamed, unless it is a wall whose metal was
            // demanded; a wall that drew metal by chance is renamed too.
            if (piece.Name == "Grow" && !(piece.ChooseMaterial == Towers.MaterialChoices.Metal && piece.isWall))
            {
                piece.GameObject.Name = "Bomb";
            }
        }
        else
        {
            Dress(piece, renderer, 0);
            piece.SetWood();
        }
    }

    /// <summary>
    /// Draws on the allowance NewRound sets to half the stage number: stage 7 allows 3 random metal
    /// pieces, stages 0 and 1 none. With two materials a draw is an even chance; with none listed
    /// the range holds only 0, which means wood.
    /// </summary>
    private bool DrawRandomMetal()
    {
        if (_amountOfMetal <= 0 || World.Random.Range(0, Math.Max(1, Setup.MaterialChoices.Count)) == 0)
        {
            return false;
        }
        _amountOfMetal -= 1;
        return true;
    }

    private void Dress(TowerPiece piece, MeshRenderer? renderer, int materialIndex)
    {
        var material = materialIndex < Setup.MaterialChoices.Count ? Setup.MaterialChoices[materialIndex] : null;
        if (renderer != null && material != null)
        {
            renderer.Material = material;
        }
        // Without a listed material the piece keeps its own look, and a reset restores that.
        piece.StartMat = material ?? renderer?.Material;
        piece.MatChosen = materialIndex;
    }

    /// <summary>Once the modules stand: drop a half-made one, settle the cow places, scatter fillers, raise the floor.</summary>
    private void FinishTower()
    {
        CancelInvoke(nameof(SpawnNewCubes));
        zeroBlockScenario = false;
        _onceOnlyCheck = true;
        // Must come before the cow places are settled: it strikes the dropped module's places from
        // CowPosList, which could otherwise still get cows.
        DropUnsetModule();
        SettleCowPlaces();
        if (!P.PlayDaily && !P.PlayTowerRun)
        {
            ScatterFillers();
        }
        CancelInvoke(nameof(CubeRecall));
        Destroy(_potentialModule);
        _potentialModule = null;
        Checker.checks = false;
        Invoke(MoveFloorUp, 0f);
    }

    private void DropUnsetModule()
    {
        if (_currentSpawn == null)
        {
            return;
        }
        foreach (var child in _currentSpawn.Transform.Children)
        {
            ObjectsSpawned.Remove(child.GameObject);
            CowPosList.Remove(child.GameObject);
        }
        Destroy(_currentSpawn);
        _currentSpawn = null;
        _blockPlaced = false;
    }

    /// <summary>Keeps each cow place whose check passes, while the tower is not full, and that gets its cow.</summary>
    private void SettleCowPlaces()
    {
        foreach (var place in CowPosList)
        {
            if (!Exists(place) || place.IsDestroyPending)
            {
                continue;
            }
            // SetCow comes last because it acts: a place refused by the earlier tests never
            // reaches it. Refused places are destroyed but stay listed in CowPosList.
            if (place.GetComponent<CowSpawner>() is { } spawner && spawner.CowCollCheck() && P.MaxCowSpwn >= P.CowsSpawned && spawner.SetCow())
            {
                ObjectsSpawned.Add(place);
            }
            else
            {
                Destroy(place);
            }
        }
    }

    private void ScatterFillers()
    {
        if (Setup.FillObjects.Count == 0)
        {
            return;
        }
        // 3 to 7 tries, plus 3 divided by the module count in whole numbers: 1 module adds 3, 2 or
        // 3 add 1, 4 or more add nothing. A failed try is not made up for, so a crowded floor gets
        // fewer fillers.
        int attempts = World.Random.Range(3, 8) + (ModulesSpawned > 0 ? (int)(3u / (uint)ModulesSpawned) : 0);
        int placed = 0;
        for (int attempt = 0; attempt < attempts && placed < MaxFillers; attempt++)
        {
            var spot = new Vector3(8f * World.Random.Range(-1f, 1f), FillerY, 8f * World.Random.Range(-1f, 1f));
            int index = World.Random.Range(0, Setup.FillObjects.Count);
            if (index >= FillerKinds || !OnlyFloorNear(spot))
            {
                continue;
            }
            var filler = World.Instantiate(Setup.FillObjects[index], spot, Euler.ToQuaternion(0f, World.Random.Range(0, 360), 0f));
            filler.Transform.SetParent(Setup.queTest?.Transform, true);
            ObjectsSpawned.Add(filler);
            placed++;
        }
    }

    /// <summary>
    /// The lowered floor lies within the sphere, so its tag is let through; a sphere that touches
    /// nothing passes too, as All is true for an empty set.
    /// </summary>
    private bool OnlyFloorNear(Vector3 spot) =>
        World.Physics.OverlapSphere(spot, FillerClearance).All(c => c.GameObject.CompareTag("Floor"));

    /// <summary>The player left while the tower was being built: nothing of it stays.</summary>
    private void AbandonBuilding()
    {
        DestroyTowerObjects();
        foreach (var place in CowPosList)
        {
            Destroy(place);
        }
        Destroy(_potentialModule);
        Destroy(_currentSpawn);
        _potentialModule = null;
        _currentSpawn = null;
        // A pending call would otherwise go on trying modules after the clearing.
        CancelInvoke(nameof(SpawnNewCubes));
    }
}

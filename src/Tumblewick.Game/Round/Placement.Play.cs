/*
 * Starts play on a finished tower and, on request, puts that tower back. Activate runs a second
 * after MoveFloorUp, frees the entries of ObjectsSpawned, sets the play flags and grants pickups
 * and perks. Reset lowers the floor and schedules ResetPos, which restores the surviving entries
 * and schedules MoveFloorUp, so a replayed stage passes through Activate again, 1.4 + 1 + 1 = 3.4
 * seconds after Reset. Restoring relies on the poses, sizes and materials stored earlier on the
 * pieces and cow places.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Round;

// Play: physics switched on for the new tower, the stage's pickups and perks, and the tower's reset.
public sealed partial class Placement
{
    /// <summary>Switches physics on for the new tower and starts play.</summary>
    public void Activate()
    {
        _toppleBar?.Counter();
        foreach (var entry in ObjectsSpawned)
        {
            // Destroyed objects stay in the list until NewRound clears it, so an entry is tested
            // before use.
            if (Exists(entry))
            {
                ActivateEntry(entry);
            }
        }
        if (Profile.TUTORIALENABLED == 0)
        {
            Play.CanPauseInGame = true;
            RollTrackPickup();
        }
        Checker.celebration = false;
        P.LevelPlaying = true;
        P.Resetting = false;
        P.FloorMoving = false;
        P.FMUP = false;
        P.FMDOWN = false;
        GrantStagePerks();
        // Goes out again after a Reset with the same round number, so it does not prove that a new
        // stage began.
        World.Events.Publish(new StageStarted(Profile.CurrentRound));
    }

    private void ActivateEntry(GameObject entry)
    {
        if (entry.GetComponent<CowSpawner>() is { } spawner)
        {
            CowPlay.Release(spawner);
            if (entry.Transform.Parent == Setup.queTest?.Transform)
            {
                // Detached with its world pose kept; ReturnCowPlace later takes the missing parent
                // as the sign that the place must be put back.
                entry.Transform.SetParent(null, true);
            }
        }
        else if (entry.GetComponent<BoxCollider>() is { } collider)
        {
            // a probe has done its job once the tower stands; made solid it would be an invisible wall
            if (entry.GetComponent<ImHit>() != null)
            {
                collider.Enabled = false;
            }
            else
            {
                collider.IsTrigger = false;
            }
        }
        // Walls stay kinematic and hold their place; a loose piece is also woken, since a sleeping
        // body would not start to move by itself.
        if (entry.GetComponent<Rigidbody>() is { } body && entry.GetComponent<TowerPiece>() is { isWall: false })
        {
            body.IsKinematic = false;
            body.WakeUp();
        }
    }

    private void RollTrackPickup()
    {
        var track = World.Record<TrackPlacementShared>();
        // No pickup in a tutorial run, on stage 0 or while MaxPSSpawn is above 0. A count of 2
        // skips this start and the next, then the third may roll; a replay uses up the count too.
        if (TutorialLevelsRun || CurRound <= 0 || track.MaxPSSpawn > 0)
        {
            if (track.MaxPSSpawn > 0)
            {
                track.MaxPSSpawn -= 1;
            }
            return;
        }
        Setup.TrackP?.TrySpawnF(false);
    }

    private void GrantStagePerks() => StagePerks.Grant(World, CurRound, ObjectsSpawned, Setup.StarThrower, _talk);

    /// <summary>Puts the current tower back as it stood at the start of the stage.</summary>
    public void Reset()
    {
        P.LevelPlaying = false;
        P.Resetting = true;
        P.FloorMoving = true;
        P.FMUP = false;
        P.FMDOWN = true;
        _floorAnimation?.Play(FloorMoveDown);
        SoundMusic.PlayEffect(World, EffectType.FloorDown);
        Invoke(ResetPos, 1.4f);
        // BallNumber was taken in NewRound, so the replay begins with the shots available when the
        // stage was built.
        ShotBudget.StartWith(World, BallNumber);
    }

    public void ResetPos()
    {
        foreach (var entry in ObjectsSpawned)
        {
            if (!Exists(entry))
            {
                continue;
            }
            if (entry.GetComponent<CowSpawner>() is { } spawner)
            {
                ReturnCowPlace(entry, spawner);
            }
            entry.SetActive(true);
            if (entry.GetComponent<TowerPiece>() is { isWall: false } piece && entry.GetComponent<Rigidbody>() is { } body)
            {
                ReturnPiece(entry, piece, body);
            }
        }
        Checker.NumOfBlocksToppled = 0;
        Invoke(MoveFloorUp, 1f);
    }

    private void ReturnCowPlace(GameObject entry, CowSpawner spawner)
    {
        if (entry.Transform.Parent == null)
        {
            entry.Transform.SetParent(Setup.queTest?.Transform, true);
            entry.Transform.Position = spawner.CowSPos;
            entry.Transform.EulerAngles = spawner.CowSRot;
        }
        CowPlay.Hold(spawner);
        spawner.ResetTheCow();
        entry.SetActive(true);
    }

    private void ReturnPiece(GameObject entry, TowerPiece piece, Rigidbody body)
    {
        // Kinematic first, so that physics does not move the piece while its pose is written.
        body.IsKinematic = true;
        var moved = entry.Transform.Parent ?? entry.Transform;
        moved.SetParent(Setup.queTest?.Transform, true);
        if (piece.MatChosen == 0)
        {
            piece.SetWood();
        }
        else if (piece.MatChosen == 1)
        {
            piece.SetMetal();
        }
        entry.Transform.LocalScale = piece.StartSize;
        entry.Transform.LocalEulerAngles = piece.startRot;
        entry.Transform.LocalPosition = piece.startPos;
        // Only a module's position is restored here; the anchor is left out, since moving it would
        // shift the whole tower.
        if (entry.Transform.Parent is { } parent && parent != Setup.queTest?.Transform)
        {
            parent.LocalPosition = piece.ParentPos;
        }
        piece.BlockSet = true;
        piece.countDestroyed = false;
        piece.counted = false;
        if (entry.GetComponent<MeshRenderer>() is { } renderer)
        {
            // StartMat is what Dress recorded at building; set after SetWood or SetMetal, it has
            // the last word on the look.
            renderer.Material = piece.StartMat;
        }
    }
}

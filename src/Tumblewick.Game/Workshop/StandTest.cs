using System.Numerics;
using Tumblewick.Game.Arena;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Workshop;

/// <summary>What the stand test saw: whether the tower stands, and which pieces (by index) moved.</summary>
public sealed record StandResult(bool Stands, IReadOnlyList<int> Toppled, IReadOnlyList<int> Moved);

/// <summary>
/// Lets the physics settle a tower on the plate for ten seconds, untouched, as every content tower
/// must stand: it stands when no piece has toppled by the run's own rule. Pieces that moved visibly
/// at all are listed too, so the editor can show where a tower is weak before it falls. The cows
/// stand on their places as a run makes and lets them go, every place with its cow (a run may leave
/// some out), so a cow heavy enough to tip its holder over shows here and not in the run.
/// </summary>
public static class StandTest
{
    public const float SettleSeconds = 10f;

    /// <summary>A shift or turn the eye sees: smaller settling is contact noise.</summary>
    public const float MovedDistance = 0.05f;
    public const float MovedDegrees = 3f;

    private const float Frame = 1f / 60f;

    public static StandResult Run(TowerFile tower)
    {
        using var world = new World(new WorldOptions());
        AddPlate(world);
        var module = world.CreateObject(tower.Name);
        var pieces = tower.Pieces.Select(p => AddPiece(module, p)).ToList();
        AddCows(module, tower.Cows);
        for (int i = 0; i < (int)MathF.Ceiling(SettleSeconds / Frame); i++)
        {
            world.Step(Frame);
        }
        var toppled = new List<int>();
        var moved = new List<int>();
        for (int i = 0; i < pieces.Count; i++)
        {
            if (CheckingBlocks.HasToppled(pieces[i], false))
            {
                toppled.Add(i);
            }
            if (HasMoved(pieces[i]))
            {
                moved.Add(i);
            }
        }
        return new StandResult(toppled.Count == 0, toppled, moved);
    }

    private static bool HasMoved(TowerPiece piece)
    {
        var transform = piece.Transform;
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(piece.StartQuart, transform.LocalRotation)), 1f);
        return Vector3.Distance(transform.LocalPosition, piece.startPos) > MovedDistance
            || 2f * MathF.Acos(d) * Euler.Rad2Deg > MovedDegrees;
    }

    // the plate as the arena has it: a static box whose top is y = 0
    private static void AddPlate(World world)
    {
        var plate = world.CreateObject("Floor");
        plate.Tag = "Floor";
        var collider = plate.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2 * ArenaBuilder.FloorHalf, ArenaBuilder.FloorThickness, 2 * ArenaBuilder.FloorHalf);
        collider.Center = new Vector3(0f, -ArenaBuilder.FloorThickness / 2, 0f);
    }

    // every place gets the cow a run would draw for it, made from the run's own templates, then let go
    private static void AddCows(GameObject module, IReadOnlyList<CowPlaceData> places)
    {
        if (places.Count == 0)
        {
            return;
        }
        var world = module.World;
        world.CreateObject("Cows").AddComponent(new CowMasterList { Cows = CowTemplates.MasterList() });
        world.Record<PlacementShared>().MaxCowSpwn = places.Count;
        var spawners = new List<CowSpawner>();
        foreach (var place in places)
        {
            var spawner = TowerBuilder.AddCowPlace(module, place);
            spawner.CheckedSpawn = true;
            if (spawner.CowCollCheck() && spawner.SetCow())
            {
                spawners.Add(spawner);
            }
        }
        foreach (var spawner in spawners)
        {
            CowPlay.Release(spawner);
        }
    }

    // a piece weighs what it weighs in a run; one that may be either is tried as the lighter wood
    private static TowerPiece AddPiece(GameObject module, PieceData data)
    {
        var obj = module.World.CreateObject(data.Name, module.Transform);
        obj.Transform.LocalPosition = TowerLooks.ToVector(data.Position);
        obj.Transform.LocalEulerAngles = TowerLooks.ToVector(data.Rotation);
        obj.Transform.LocalScale = TowerLooks.ToVector(data.Size);
        obj.AddComponent<Rigidbody>();
        obj.AddComponent<BoxCollider>();
        var piece = obj.AddComponent<TowerPiece>();
        piece.WoodWeight = data.WoodWeight;
        piece.MetalWeight = data.MetalWeight;
        if (data.Material == MaterialChoices.Metal)
        {
            piece.SetMetal();
        }
        else
        {
            piece.SetWood();
        }
        piece.BlockSetMethod();
        return piece;
    }
}

/*
 * Builds a tower module's object tree from its file data, as a template whose build lambda fills
 * the root it is given. Pieces, cow places, probes and visuals each become a direct child of that
 * root, posed in its local space, so the module moves as one. The root itself carries the tag and,
 * where the file has them, a box collider with its wobble and the daily shot counts. Nothing is
 * kept between builds; the lambda only captures the file and the looks.
 */
using Tumblewick.Game.Cows;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Game.Towers.TowerLooks;

namespace Tumblewick.Game.Towers;

/// <summary>Turns a checked tower file into a template that builds the module's object tree.</summary>
public static class TowerBuilder
{
    public const string CowPlaceName = "CowSpawner";
    public const string ProbeName = "Probe";

    public static Template ToTemplate(TowerFile file, TowerLooks looks) => new(file.Name, root =>
    {
        root.Tag = file.Tag;
        foreach (var piece in file.Pieces)
        {
            AddPiece(root, piece, looks);
        }
        foreach (var cow in file.Cows)
        {
            AddCowPlace(root, cow);
        }
        foreach (var probe in file.Probes)
        {
            AddProbe(root, probe);
        }
        // The wobble needs this collider to be struck, and it turns the root, so the visuals below
        // rock along with it.
        if (file.Collider != null)
        {
            var collider = root.AddComponent<BoxCollider>();
            collider.Size = ToVector(file.Collider.Size);
            collider.Center = ToVector(file.Collider.Center);
            root.AddComponent<FillerWobble>();
        }
        foreach (var visual in file.Visuals)
        {
            AddVisual(root, visual);
        }
        if (file.Daily is { } shots)
        {
            AddDailyInfo(root, shots);
        }
    });

    private static void AddDailyInfo(GameObject root, DailyShotsData shots)
    {
        var info = root.AddComponent<Daily.DailyModuleInfo>();
        info.BallAmount = shots.BallAmount;
        info.BallAmoutOL = shots.BallAmoutOL;
        info.BallAmoutFE = shots.BallAmoutFE;
        info.BallAmountRB = shots.BallAmountRB;
        info.BallAmountBH = shots.BallAmountBH;
        info.BallAmountJ = shots.BallAmountJ;
    }

    private static void AddPiece(GameObject root, PieceData data, TowerLooks looks)
    {
        var piece = root.World.CreateObject(data.Name, root.Transform);
        piece.Transform.LocalPosition = ToVector(data.Position);
        piece.Transform.LocalEulerAngles = ToVector(data.Rotation);
        piece.Transform.LocalScale = ToVector(data.Size);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        // RandomMat also gets the wood look here; the choice itself is kept in ChooseMaterial
        // below.
        renderer.Material = data.Material == MaterialChoices.Metal ? looks.Metal : looks.Wood;
        // Kinematic bodies ignore gravity and forces, so a piece holds its pose for as long as
        // this flag stays set.
        piece.AddComponent<Rigidbody>().IsKinematic = true;
        piece.AddComponent<BoxCollider>();
        var block = piece.AddComponent<TowerPiece>();
        block.ChooseMaterial = data.Material;
        block.isWall = data.IsWall;
        block.WoodWeight = data.WoodWeight;
        block.MetalWeight = data.MetalWeight;
    }

    /// <summary>A cow's place in the module, holding a placeholder until the round asks for its cow.</summary>
    public static CowSpawner AddCowPlace(GameObject root, CowPlaceData data)
    {
        // The spawner's spawn chances are not copied from the data, so they keep the component's
        // default of 85.
        var place = root.World.CreateObject(CowPlaceName, root.Transform);
        place.Transform.LocalPosition = ToVector(data.Position);
        place.Transform.LocalEulerAngles = ToVector(data.Rotation);
        var placeholder = root.World.CreateObject("Cow", place.Transform);
        var spawner = place.AddComponent<CowSpawner>();
        spawner.ThisCow = data.ThisCow;
        spawner.CheckedSpawn = data.CheckedSpawn;
        spawner.CanRotate = data.CanRotate;
        spawner.UpgradeLvlDaily = data.UpgradeLvlDaily;
        spawner.Cow = placeholder;
        return spawner;
    }

    private static void AddProbe(GameObject root, ProbeData data)
    {
        // The probe must be a sibling of the pieces: ImHit ignores colliders that share its
        // parent, so under any other parent the module's own pieces would flag a hit.
        var probe = root.World.CreateObject(ProbeName, root.Transform);
        probe.Transform.LocalPosition = ToVector(data.Position);
        probe.Transform.LocalScale = ToVector(data.Size);
        probe.AddComponent<BoxCollider>().IsTrigger = true;
        probe.AddComponent<ImHit>();
    }

    private static void AddVisual(GameObject root, VisualData data)
    {
        var visual = root.World.CreateObject(data.Mesh, root.Transform);
        visual.Transform.LocalPosition = ToVector(data.Position);
        visual.Transform.LocalEulerAngles = ToVector(data.Rotation);
        visual.Transform.LocalScale = ToVector(data.Size);
        var renderer = visual.AddComponent<MeshRenderer>();
        // The mesh name must match a MeshShape member, case included; Enum.Parse throws on an
        // unknown name and the build stops there.
        renderer.Mesh = new Mesh(Enum.Parse<MeshShape>(data.Mesh));
        renderer.Material = new Material(root.Name + " " + data.Mesh, ToColor(data.Color), data.Texture);
    }
}

using System.Numerics;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Cows;

/// <summary>
/// A marked place in a module where a cow may stand. It stays switched off in the template until
/// the round controller checks the place (<see cref="CowCollCheck"/>) and asks for the cow
/// (<see cref="SetCow"/>); a place that gets no cow removes itself.
/// </summary>
public sealed partial class CowSpawner : Component
{
    public const float PlaceClearance = 2.3f;

    public static readonly Vector3 CashCowAt = new(0f, 1.5f, 0.5f);
    public static readonly Vector3 RocketCowAt = new(-0.41f, 0f, 0.43f);
    public static readonly Vector3 BombCowAt = new(0f, -0.03f, 0f);
    public static readonly Vector3 PiggyAt = new(0f, 1.5f, 0f);

    // templates are made far below the arena so they touch nothing before they are in place
    private static readonly Vector3 MakeAt = new(-200f, -200f, -200f);

    // scene-set
    public CowType ThisCow = CowType.RandomCow;
    public GameObject? Cow;
    public float ChanceToSpawnNormal = 85f;
    public float ChanceToSpawnRocket = 85f;
    public float ChanceToSpawnBomb = 85f;
    public bool CheckedSpawn;
    public int UpgradeLvlDaily;
    public bool CanRotate;
    public bool FirstOff = true;

    // run-time
    public bool CheckedColl;
    public Template[] CowObjTypesSet = [];
    public Quaternion rotCowSpawn = Quaternion.Identity;
    public Quaternion CowSpawnRot = Quaternion.Identity;

    /// <summary>Local pose of the spawner when its cow was made (the reset cycle puts it back there).</summary>
    public Vector3 CowSPos;
    public Vector3 CowSRot;

    /// <summary>The cow's local pose when made.</summary>
    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3 CowPos;

    /// <summary>The rocket body's local position inside a rocket cow.</summary>
    public Vector3 RCSP;

    protected override void OnEnable()
    {
        if (FirstOff)
        {
            FirstOff = false;
            GameObject.SetActive(false);
        }
    }

    /// <summary>Checks that nothing of another module or another cow stands in the place; false: the place is gone.</summary>
    public bool CowCollCheck()
    {
        GameObject.SetActive(true);
        CheckedColl = true;
        if (CheckedSpawn || PlaceIsFree())
        {
            return true;
        }
        Destroy(GameObject);
        return false;
    }

    private bool PlaceIsFree()
    {
        var module = Transform.Parent;
        var centre = Cow != null ? Cow.Transform.Position : Transform.Position;
        foreach (var collider in World.Physics.OverlapSphere(centre, PlaceClearance))
        {
            var other = collider.GameObject;
            if (IsIgnored(other, module))
            {
                continue;
            }
            if (other.Transform.Parent is { } parent && parent.GameObject.Name == "Cow")
            {
                if (Ancestor(other.Transform, 4) is { } fourth && fourth != module)
                {
                    return false;
                }
                continue;
            }
            if (other.Name != "Cow" || Ancestor(other.Transform, 3) != module)
            {
                return false;
            }
        }
        return true;
    }

    // the module's own pieces and the ground under the place never block it; our floor is tagged
    // "Floor" where the place rules name the ground mesh
    private static bool IsIgnored(GameObject other, Transform? module)
    {
        if (other.CompareTag("SBD") || other.CompareTag("Cow"))
        {
            return false;
        }
        return other.Transform.Parent == module || other.Name == "Gengon001" || other.CompareTag("Floor");
    }

    private static Transform? Ancestor(Transform of, int generations)
    {
        var at = of;
        for (int i = 0; i < generations && at != null; i++)
        {
            at = at.Parent;
        }
        return at;
    }
}

using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Towers;

/// <summary>
/// A marked place in a module where a cow may stand. The tower files set the scene fields; the
/// place check and the cow itself belong to the cows.
/// </summary>
public sealed class CowSpawner : Component
{
    public CowType ThisCow = CowType.RandomCow;
    public GameObject? Cow;
    public float ChanceToSpawnNormal = 85f;
    public float ChanceToSpawnRocket = 85f;
    public float ChanceToSpawnBomb = 85f;
    public bool CheckedSpawn;
    public int UpgradeLvlDaily;
    public bool CanRotate;
    public bool FirstOff = true;

    /// <summary>Local pose of the spawner when its cow was made (the reset cycle puts it back there).</summary>
    public Vector3 CowSPos;
    public Vector3 CowSRot;
}

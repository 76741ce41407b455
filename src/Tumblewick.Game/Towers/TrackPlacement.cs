/*
 * Spawns a pickup on a ring of radius 15.7 around the world's origin. A request comes through
 * TrySpawnF or by setting TrySpawn, which the next FixedUpdate consumes; both roll against
 * ChanceToSpawn unless forced, then Spawn picks the template and the spot. TrackPlacementShared
 * carries the limit on chance power shots across the world.
 */
using System.Numerics;
using Tumblewick.Game.Pickups;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Towers;

/// <summary>Drops a pickup on the vehicle's track at the start of a stage, well away from the vehicle.</summary>
public sealed class TrackPlacement : Component
{
    public const float TrackRadius = 15.7f;
    public const float TrackWidth = 3f;
    public const float PickupHeight = 1f;
    private const float MinDistanceFromVehicle = 25f;
    private const int PowerShotIndex = 1;
    private const int MaxSpotDraws = 32;

    public Template[] itemsToSpawn = [];
    public float ChanceToSpawn;
    public GameObject? TrainPOS;
    public bool TrySpawn;
    public bool SpawnPS;

    /// <summary>The pickup dropped last.</summary>
    public GameObject? LastSpawned { get; private set; }

    private TrackPlacementShared Shared => World.Record<TrackPlacementShared>();

    public void TrySpawnF(bool Forced)
    {
        // A pending delayed Spawn drops the request, even a forced one.
        if (IsInvoking(nameof(Spawn)))
        {
            return;
        }
        // Drawn before Forced is looked at, so the random sequence moves on either way.
        int roll = World.Random.Range(0, 101);
        if (Forced)
        {
            SpawnPS = true;
            Spawn();
        }
        else if (ChanceToSpawn >= roll)
        {
            Spawn();
        }
    }

    protected override void FixedUpdate()
    {
        if (!TrySpawn)
        {
            return;
        }
        // Cleared before the roll, so one request gives one roll, won or lost.
        TrySpawn = false;
        if (ChanceToSpawn >= World.Random.Range(0, 101))
        {
            Spawn();
        }
    }

    public void Spawn()
    {
        var template = ChooseTemplate();
        if (template == null)
        {
            return;
        }
        LastSpawned = World.Instantiate(template, ChooseSpot(), Quaternion.Identity);
        if (LastSpawned.GetComponent<PickUp>() is { } pickup)
        {
            pickup.SurvivalLength = PickUp.Lifetime;
            pickup.Round?.Play();
        }
    }

    private Template? ChooseTemplate()
    {
        if (itemsToSpawn.Length == 0)
        {
            return null;
        }
        // A forced power shot skips the MaxPSSpawn limit and does not set it. Math.Min falls back
        // to item 0 in a list of one.
        if (SpawnPS)
        {
            SpawnPS = false;
            return itemsToSpawn[Math.Min(PowerShotIndex, itemsToSpawn.Length - 1)];
        }
        // While the count is above 0 the first item is dropped without a roll; this class sets the
        // count but does not lower it.
        if (Shared.MaxPSSpawn > 0)
        {
            return itemsToSpawn[0];
        }
        int index = World.Random.Range(0, itemsToSpawn.Length);
        if (index == PowerShotIndex)
        {
            Shared.MaxPSSpawn = 3;
        }
        return itemsToSpawn[index];
    }

    private Vector3 ChooseSpot()
    {
        var vehicle = TrainPOS?.Transform.Position;
        for (int draw = 0; draw < MaxSpotDraws; draw++)
        {
            var spot = SpotOnTrack(World.Random.InsideUnitCircle);
            // For a vehicle on the ring at pickup height, an arc of about 149 degrees opposite it
            // passes, so a few draws usually do.
            if (vehicle == null || Vector3.Distance(spot, vehicle.Value) >= MinDistanceFromVehicle)
            {
                return spot;
            }
        }
        // the far side of the track is always far enough from a vehicle on it
        var far = vehicle == null ? Vector2.UnitX : -new Vector2(vehicle.Value.X, vehicle.Value.Z);
        // Reached only with a vehicle, since without one the first draw returns. From (15.7, 1, 0)
        // it gives (-15.7, 1, 0), 31.4 away.
        return SpotOnTrack(far);
    }

    private static Vector3 SpotOnTrack(Vector2 direction)
    {
        // Normalizing a zero vector would give NaN, so a near-zero direction maps to the ring's
        // centre, only 15.7 from a vehicle on the track, and is drawn again.
        var flat = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
        return new Vector3(flat.X * TrackRadius, PickupHeight, flat.Y * TrackRadius);
    }
}

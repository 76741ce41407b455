using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Models;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Pickups;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Plow;

/// <summary>
/// The trigger at the vehicle's front: collects pickups, sweeps lost shots away and clears what
/// fell onto the track for a little gold, paid at the stage clear.
///
/// Things to be aware of: only bodies take part, so the ground and fences never pay; the
/// vehicle's own colliders are ignored; a piece it sweeps away is marked counted so the topple
/// checker does not count it a second time.
/// </summary>
public sealed partial class TrainPlow : Component
{
    public const int GoldPileGold = 100;
    public const int DebrisGold = 1;
    public const int ThorDebrisGold = 5;
    public const int DriveOverAchievementAt = 5000;
    public const float PopUpRise = 2f;
    public const float PopUpTowardsCamera = 10f;

    // scene-set
    public Template? ParticlePuff;
    public Template? ParticlePuffNG;
    public bool ProjVanish = true;
    public GameObject? PowerShotParticle;
    public GameObject? PowerShotParticle2;

    /// <summary>The vehicle the plow belongs to: its own parts never count as swept up.</summary>
    public GameObject? Vehicle;

    private GameMemory? _profile;
    private Talk.TalkingSheep? _talk;

    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Start()
    {
        _profile = World.GetService<GameMemory>();
        _talk = World.GetService<Talk.TalkingSheep>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (obj.CompareTag("NinjaStar") || !obj.ActiveInHierarchy || obj.IsDestroyPending || IsOwnPart(obj))
        {
            return;
        }
        int drivenBefore = Memory.GMDrivenOver;
        if (obj.GetComponentInParent<PickUp>() is { } pickup)
        {
            Collect(pickup);
        }
        else if (obj.CompareTag("Proj") || obj.CompareTag("Roof"))
        {
            SweepShot(obj);
        }
        else if (obj.GetComponentInParent<Rigidbody>() != null)
        {
            SweepDebris(obj);
        }
        CheckDriveOverAchievement(drivenBefore);
    }

    private bool IsOwnPart(GameObject obj) => obj.Transform.IsChildOf(Vehicle?.Transform ?? Transform);

    private void Collect(PickUp pickup)
    {
        if (pickup.GameObject.IsDestroyPending)
        {
            return;
        }
        Memory.GMDrivenOver += 1;
        Memory.GMDrivenOver1Run += 1;
        Memory.GMPickupAll += 1;
        Memory.GMPickup1Run += 1;
        switch (pickup.ItemPickedUp)
        {
            case ItemsToPickup.gold:
                CollectGoldPile(pickup);
                break;
            case ItemsToPickup.Gem:
                SoundMusic.PlayEffect(World, EffectType.PickUpGold);
                // the wallet counts the gem in the lifetime statistics itself
                _profile?.Wallet.FoundBug(1);
                _talk?.SendSheepIn(Talk.TalkCases.GemGot);
                break;
            case ItemsToPickup.powershot:
                CollectPowerShot();
                break;
        }
        Destroy(pickup.GameObject);
    }

    private void CollectGoldPile(PickUp pickup)
    {
        Memory.GMPickupGP += 1;
        Memory.GMPickupGP1Run += 1;
        SoundMusic.PlayEffect(World, EffectType.PickUpGold);
        _profile?.Wallet.GetCoinNoSound(GoldPileGold);
        PopUpNumberSystem.GoldNumber(World, PopUpPoint(pickup.Transform), GoldPileGold * Memory.GoldDoubleBought);
        _talk?.SendSheepIn(Talk.TalkCases.GoldGot);
    }

    private void CollectPowerShot()
    {
        Memory.GMPickupPS += 1;
        Memory.GMPickupPS1Run += 1;
        SoundMusic.PlayEffect(World, EffectType.PickUpPower);
        PowerShotParticle?.SetActive(true);
        PowerShotParticle2?.SetActive(true);
        var shots = World.Record<ProjActivationShared>();
        // a power shot already armed, or a string of shots in the air, keeps this one for later
        if (shots.PowerShotON || shots.ShotON)
        {
            shots.NextPowerShotON = true;
        }
        else
        {
            shots.PowerShotON = true;
        }
        Memory.GMPowerAmmoUsed += 1;
        _talk?.SendSheepIn(Talk.TalkCases.PowerGot);
    }

    private void SweepShot(GameObject obj)
    {
        if (!ProjVanish || !obj.CompareTag("Proj"))
        {
            return;
        }
        SoundMusic.PlayEffect(World, EffectType.BallGone);
        Puff(ParticlePuffNG, obj.Transform.Position);
        obj.GetComponentInParent<BallBehaviour>()?.Vanish();
    }

    private void SweepDebris(GameObject obj)
    {
        int gold = Memory.WhichSheep == "Thor" ? ThorDebrisGold : DebrisGold;
        RunGold.AddCowGold(World, gold);
        PopUpNumberSystem.GoldNumber(World, PopUpPoint(obj.Transform), gold * Memory.GoldDoubleBought);
        if (obj.GetComponentInParent<CowSpawner>() is { } place)
        {
            SweepCow(obj, place);
        }
        else
        {
            ClearOffTrack(obj);
        }
        Memory.GMDrivenOver += 1;
        Memory.GMDrivenOver1Run += 1;
        SoundMusic.PlayEffect(World, EffectType.DriveOver);
    }

    private void ClearOffTrack(GameObject obj)
    {
        if (obj.GetComponent<TowerPiece>() is { counted: false, countDestroyed: false } piece)
        {
            World.Record<CheckingBlocksShared>().NumOfBlocksToppled += 1;
            Memory.BlocksSinceRunStart += 1;
            // no points, but counted: the checker would otherwise count the hidden piece again
            piece.counted = true;
            piece.countDestroyed = true;
        }
        // a gold-bearing cow lets its gold go rather than taking it off the track with it
        obj.GetComponent<GoldOn>()?.blowG();
        Puff(ParticlePuff, obj.Transform.Position);
        obj.SetActive(false);
    }

    private void Puff(Template? template, Vector3 at)
    {
        if (template != null)
        {
            Instantiate(template, at, Quaternion.Identity);
        }
    }

    /// <summary>Above the thing and pulled towards the player, so the number is not hidden behind it.</summary>
    private Vector3 PopUpPoint(Transform thing)
    {
        var forward = Camera.Main(World)?.Transform.Forward ?? Vector3.Zero;
        return thing.Position + thing.Up * PopUpRise + forward * PopUpTowardsCamera;
    }

    // once, when the count passes the mark, not again on every later drive-over
    private void CheckDriveOverAchievement(int drivenBefore)
    {
        if (drivenBefore < DriveOverAchievementAt && Memory.GMDrivenOver >= DriveOverAchievementAt)
        {
            var achievements = _profile?.Achievements;
            achievements?.AppendIfSignedIn(achievements.Ids.FiveThousandDriveOvers);
        }
    }

    /// <summary>
    /// Makes the vehicle's "Plow" child a trigger of the given size carrying the plow; null when
    /// the vehicle has no such child.
    /// </summary>
    public static TrainPlow? AddTo(GameObject vehicle, Vector3 size)
    {
        var plow = VehicleParts.Find(vehicle.Transform, VehicleParts.Plow)?.GameObject;
        if (plow == null)
        {
            return null;
        }
        plow.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return plow.AddComponent(new TrainPlow { Vehicle = vehicle });
    }
}

using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Towers;

/// <summary>
/// One block piece of a tower: its material and weight, the pose it had when the stage began
/// (for the topple check and the reset cycle), and the overlap report while its module is tested.
/// </summary>
public sealed class TowerPiece : Component
{
    private const float ShakeSpeed = 3f;
    private const float ShakeMass = 3f;

    public Vector3 startPos;
    public Vector3 startRot;
    public Vector3 StartSize;
    public Vector3 ParentPos;
    public bool countDestroyed;
    public bool counted;
    public bool BlockSet;
    public int MatChosen = -1;
    public bool HasShaken;
    public Material? StartMat;
    public Quaternion StartQuart = Quaternion.Identity;
    public bool Hit;
    public float MetalWeight;
    public float WoodWeight;
    public bool isWood;
    public bool isMetal;
    public bool isWall;
    public MaterialChoices ChooseMaterial;

    private Rigidbody? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    public void SetMetal() => Wear(metal: true);

    public void SetWood() => Wear(metal: false);

    // a weight of 0 in a tower file reads as 1, and stays 1 from then on
    private void Wear(bool metal)
    {
        isMetal = metal;
        isWood = !metal;
        MatChosen = metal ? 1 : 0;
        if (metal && MetalWeight == 0f)
        {
            MetalWeight = 1f;
        }
        if (!metal && WoodWeight == 0f)
        {
            WoodWeight = 1f;
        }
        if (_body != null)
        {
            _body.Mass = metal ? MetalWeight : WoodWeight;
        }
    }

    public void BlockSetMethod()
    {
        SetPlacement();
        StartQuart = Transform.LocalRotation;
    }

    public void SetPlacement()
    {
        BlockSet = true;
        ParentPos = Transform.Parent?.LocalPosition ?? Vector3.Zero;
        startPos = Transform.LocalPosition;
        startRot = Transform.LocalEulerAngles;
        StartSize = Transform.LocalScale;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (ReportsOverlap(collision.Collider))
        {
            Hit = true;
            World.Record<PlacementShared>().FlaggedAsHit = true;
            return;
        }
        UseShakeChance(collision);
    }

    private bool ReportsOverlap(Collider other)
    {
        if (World.Record<PlacementShared>().LevelPlaying || BlockSet)
        {
            return false;
        }
        bool foreign = !other.GameObject.CompareTag("Floor") && other.Transform.Root != Transform.Root;
        return foreign || other.GameObject.CompareTag("Roof");
    }

    // only the first fast contact counts, so a heavy piece shakes the camera at most once
    private void UseShakeChance(Collision collision)
    {
        if (HasShaken || _body == null || _body.Velocity.Length() <= ShakeSpeed)
        {
            return;
        }
        HasShaken = true;
        if (_body.Mass >= ShakeMass && !collision.GameObject.CompareTag("Proj") && collision.RelativeVelocity.Length() >= ShakeSpeed)
        {
            World.Record<CameraControlShared>().Shake = true;
        }
    }
}

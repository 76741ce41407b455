using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Animation = Tumblewick.Platform.Animation.Animation;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Garages;

/// <summary>
/// A garage's 3D side, far from the arena: a stage with a row of turntables, one model on each in
/// strip order, and the garage camera that rides along the row as the strip scrolls. Locked
/// models are shown darkened.
/// </summary>
public sealed class Showroom : Component
{
    public const string CameraName = "GarageCamera";

    // scene-set
    public float Spacing = 3f;
    public float[] StripXs = [];
    public int[] StripOrder = [];
    public GameObject[] Models = [];
    public GameObject[] Platters = [];
    public Vector3 CameraOffset = new(0f, 1.6f, -4.2f);
    public Vector3 LookOffset = new(0f, 0.9f, 0f);

    /// <summary>The garage's 3D camera (<c>Cam3D</c>): shown while the garage is open.</summary>
    public GameObject Cam3D = null!;

    /// <summary>Degrees per second of the turntables.</summary>
    public float TurnSpeed = 24f;

    /// <summary>The garage's strip: where it has scrolled to is where the camera looks.</summary>
    public Tumblewick.Platform.Ui.ScrollPanel? Strip;

    private LockedLook[] _looks = [];

    // the models face the camera, turned a little to show their side, when the garage first opens
    private float _angle = 200f;

    protected override void Awake() => _looks = [.. Models.Select(m => new LockedLook(m))];

    /// <summary>Item <paramref name="k"/>'s model, drawn darkened while <paramref name="locked"/>.</summary>
    public void ShowLocked(int k, bool locked)
    {
        if (k >= 0 && k < _looks.Length && _looks[k].Locked != locked)
        {
            _looks[k].Show(locked);
        }
    }

    public bool IsShownLocked(int k) => k >= 0 && k < _looks.Length && _looks[k].Locked;

    /// <summary>The camera centres the point of the row the strip's x stands for (between two items as it scrolls).</summary>
    public void Look(float stripX)
    {
        float slot = SlotOf(stripX);
        var target = Transform.Position + SlotPosition(slot, Spacing) + LookOffset;
        var rig = Cam3D.Transform;
        rig.Position = target - LookOffset + CameraOffset;
        rig.LookAt(target);
    }

    /// <summary>
    /// Where a slot of the row stands: the camera looks along +z, which puts -x on its right, so
    /// the row runs towards -x to read left to right in strip order.
    /// </summary>
    public static Vector3 SlotPosition(float slot, float spacing) => new(-slot * spacing, 0f, 0f);

    /// <summary>Where along the row (in items, 0 at the strip's first) the strip's x lies.</summary>
    public float SlotOf(float stripX)
    {
        if (StripOrder.Length == 0)
        {
            return 0f;
        }
        float first = StripXs[StripOrder[0]];
        if (stripX >= first)
        {
            return 0f;
        }
        for (int i = 1; i < StripOrder.Length; i++)
        {
            float a = StripXs[StripOrder[i - 1]], b = StripXs[StripOrder[i]];
            if (stripX >= b)
            {
                return i - 1 + (a - stripX) / (a - b);
            }
        }
        return StripOrder.Length - 1;
    }

    protected override void Update()
    {
        if (!Cam3D.ActiveSelf)
        {
            return;
        }
        if (Strip != null)
        {
            Look(Strip.Offset.X);
        }
        _angle = (_angle + TurnSpeed * World.Time.UnscaledDeltaTime) % 360f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathF.PI / 180f);
        foreach (var platter in Platters)
        {
            platter.Transform.LocalRotation = turn;
        }
    }

    /// <summary>
    /// Builds the stage at <paramref name="origin"/> with one turntable per item in strip order;
    /// <paramref name="buildModel"/> puts item k's model on the turntable's mount.
    /// </summary>
    public static Showroom Build(World world, string name, Vector3 origin, float spacing, float tableScale, float[] stripXs, int[] stripOrder,
        Func<int, CoreTransform, GameObject> buildModel)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = origin;
        var models = new GameObject[stripXs.Length];
        var platters = new List<GameObject>();
        for (int slot = 0; slot < stripOrder.Length; slot++)
        {
            int k = stripOrder[slot];
            var table = TurntableModel.Build(world, root.Transform);
            table.Transform.LocalPosition = SlotPosition(slot, spacing);
            table.Transform.LocalScale = new Vector3(tableScale);
            var platter = VehicleParts.Find(table.Transform, TurntableModel.Platter)!.GameObject;
            platters.Add(platter);
            var mount = VehicleParts.Find(table.Transform, TurntableModel.Mount)!;
            models[k] = buildModel(k, mount);
        }
        ShowroomStage.Build(world, root.Transform, stripOrder.Length, spacing);
        var room = new Showroom { Spacing = spacing, StripXs = stripXs, StripOrder = stripOrder, Models = models, Platters = [.. platters], Cam3D = CameraRig(world, root.Transform) };
        root.AddComponent(room);
        return room;
    }

    // rig › bob › lens: the rig rides the row, the two pivots below it sway gently
    private static GameObject CameraRig(World world, CoreTransform root)
    {
        var rig = world.CreateObject(CameraName, root);
        var bob = world.CreateObject("Bob", rig.Transform);
        var ycam = bob.AddComponent<Animation>();
        ycam.AddClip(new AnimationClip(WagonMenuCam.BobClip, WrapMode.Loop)
            .Position(new Keyframe(0f, Vector3.Zero), new Keyframe(3f, new Vector3(0f, 0.06f, 0f)), new Keyframe(6f, Vector3.Zero)));
        var lens = world.CreateObject("Lens", bob.Transform);
        lens.Tag = Camera.MainTag;
        lens.AddComponent(new Camera { FieldOfView = 40f, FogStart = 200f, FogEnd = 600f });
        var xcam = lens.AddComponent<Animation>();
        xcam.AddClip(new AnimationClip(WagonMenuCam.SwayClip, WrapMode.Loop)
            .Rotation(new Keyframe(0f, Vector3.Zero), new Keyframe(4f, new Vector3(0f, 1.2f, 0f)), new Keyframe(8f, Vector3.Zero)));
        lens.AddComponent(new WagonMenuCam { Xcam = xcam, Ycam = ycam });
        rig.SetActive(false);
        return rig;
    }
}

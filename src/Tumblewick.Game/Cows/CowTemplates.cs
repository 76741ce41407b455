using System.Numerics;
using Tumblewick.Game.Perks;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Cows;

/// <summary>
/// The cow templates the spawners make. Each is made at a place's local offset (see
/// <see cref="CowSpawner"/>), so each figure is shifted inside its template to stand with its
/// feet on the place.
/// </summary>
public static class CowTemplates
{
    public const string CowName = "Cow";
    public const string BombCowName = "ExplosionCow";

    public static readonly Material CrateLook = new("BombCrate", new Color(0.78f, 0.16f, 0.12f));
    public static readonly Material FuseLook = new("BombFuse", new Color(0.2f, 0.2f, 0.2f));
    public static readonly Material RocketLook = new("RocketBody", new Color(0.85f, 0.88f, 0.92f));
    public static readonly Material RocketTip = new("RocketTip", new Color(0.9f, 0.15f, 0.15f));
    public static readonly Material ShadowLook = new("CowShadow", new Color(0.1f, 0.1f, 0.1f, 0.45f));
    public static readonly Material BalloonLook = new("Balloon", new Color(0.95f, 0.3f, 0.45f));

    /// <summary>In the order the spawners index them: rocket cow, piggy, bomb cow, cash cow.</summary>
    public static Template[] MasterList() => [RocketCow, PerkTemplates.Piggy, BombCow, CashCow];

    public static readonly Template CashCow = new("CashCow", root =>
    {
        var body = NewCowBody(root, new Vector3(0f, -CowSpawner.CashCowAt.Y, 0f));
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var cow = body.AddComponent(new CowAnimation { ParticleToSpawn = CowEffects.GoldBurst });
        root.AddComponent(new CashCowHolder { CCH = cow });
        root.AddComponent(new CowDHolder { ChildCow = body });
    });

    public static readonly Template BombCow = new(BombCowName, root =>
    {
        root.Tag = CowRules.CowTag;
        var crateSize = new Vector3(1f, 0.8f, 1f);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = crateSize;
        collider.Center = new Vector3(0f, crateSize.Y / 2f, 0f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = root.World.CreateObject("Crate", root.Transform);
        CowFigure.Part(crate, "Box", MeshShape.Cube, CrateLook, new Vector3(0f, crateSize.Y / 2f, 0f), crateSize);
        CowFigure.Part(crate, "Fuse", MeshShape.Cylinder, FuseLook, new Vector3(0.3f, crateSize.Y + 0.1f, 0.3f), new Vector3(0.08f, 0.2f, 0.08f));
        var figure = NewCowBody(root, new Vector3(0f, crateSize.Y, 0f));
        figure.GetComponent<BoxCollider>()!.Enabled = false;
        root.AddComponent(new Bomb
        {
            Cow = figure,
            Crate = crate,
            BoomSmoke = CowEffects.BoomSmoke,
            OwnShadow = NewShadow(root, "OwnShadow", 1.3f, true),
            ChildShadow = NewShadow(root, "ChildShadow", 0.9f, false),
            CowBang = root.AddComponent<AudioSource>(),
        });
    });

    public static readonly Template RocketCow = new("RocketCow", root =>
    {
        var rocketBody = RocketBuilder.Build(root);
        root.AddComponent(new RocketCowHolder { RC = rocketBody.GameObject, RCS = rocketBody });
    });

    /// <summary>A cow under a balloon that lets its gold go when struck; no place asks for it.</summary>
    public static readonly Template BalloonCow = new("BalloonCow", root =>
    {
        var body = NewCowBody(root, Vector3.Zero);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        CowFigure.Part(body, "Balloon", MeshShape.Sphere, BalloonLook, new Vector3(0f, 2.6f, 0f), new Vector3(1.2f, 1.4f, 1.2f));
        CowFigure.Part(body, "String", MeshShape.Cylinder, FuseLook, new Vector3(0f, 1.6f, 0f), new Vector3(0.03f, 0.9f, 0.03f));
        var burst = body.World.CreateObject("GoldParticleSystem", body.Transform);
        var gold = CowEffects.OneShot(burst, CowEffects.Gold, 40, 5f, 0.25f, 1.2f);
        burst.SetActive(false);
        body.AddComponent(new GoldOn { GoldParticles = gold });
    });

    /// <summary>A cow object (tag "Cow") with its box collider and figure, at a local offset.</summary>
    public static GameObject NewCowBody(GameObject parent, Vector3 at)
    {
        var body = parent.World.CreateObject(CowName, parent.Transform);
        body.Tag = CowRules.CowTag;
        body.Transform.LocalPosition = at;
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = CowFigure.BoxSize;
        collider.Center = new Vector3(0f, CowFigure.Height / 2f, 0f);
        CowFigure.Build(body);
        return body;
    }

    public static GameObject NewShadow(GameObject parent, string name, float size, bool shown)
    {
        var shadow = CowFigure.Part(parent, name, MeshShape.Cylinder, ShadowLook, new Vector3(0f, 0.01f, 0f), new Vector3(size, 0.01f, size));
        shadow.GetComponent<MeshRenderer>()!.CastShadows = false;
        shadow.SetActive(shown);
        return shadow;
    }
}

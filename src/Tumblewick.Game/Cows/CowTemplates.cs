using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Game.Perks;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Cows;

/// <summary>
/// The cow templates the spawners make, dressed in the cow models. Each is made at a place's
/// local offset (see <see cref="CowSpawner"/>), so each body is shifted inside its template to
/// stand with its feet on the place.
/// </summary>
public static class CowTemplates
{
    public const string CowName = "Cow";
    public const string BombCowName = "ExplosionCow";

    /// <summary>The box around a cow model standing on its origin, facing +z.</summary>
    public static readonly Vector3 CowBox = new(0.55f, 1f, 1.1f);

    public static readonly Material ShadowLook = new("CowShadow", new Color(0.1f, 0.1f, 0.1f, 0.45f));

    /// <summary>In the order the spawners index them: rocket cow, piggy, bomb cow, cash cow.</summary>
    public static Template[] MasterList() => [RocketCow, PerkTemplates.Piggy, BombCow, CashCow];

    public static readonly Template CashCow = new("CashCow", root =>
    {
        var body = NewCowBody(root, new Vector3(0f, -CowSpawner.CashCowAt.Y, 0f));
        CowModels.Build(root.World, CowKind.Cash, body.Transform);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var cow = body.AddComponent(new CowAnimation { ParticleToSpawn = CowEffects.GoldBurst });
        root.AddComponent(new CashCowHolder { CCH = cow });
        root.AddComponent(new CowDHolder { ChildCow = body });
    });

    public static readonly Template BombCow = new(BombCowName, root =>
    {
        root.Tag = CowRules.CowTag;
        var size = new Vector3(0.75f, 0.9f, 0.75f);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var model = CowModels.Build(root.World, CowKind.Bomb, root.Transform);
        var figure = model.Transform.Find(CowFigure.Name)!.GameObject;
        AddCowBox(figure).Enabled = false;
        root.AddComponent(new Bomb
        {
            Cow = figure,
            Crate = GroupCrate(model),
            BoomSmoke = CowEffects.BoomSmoke,
            OwnShadow = NewShadow(root, "OwnShadow", 1f, true),
            ChildShadow = NewShadow(root, "ChildShadow", 0.7f, false),
            CowBang = root.AddComponent(new AudioSource { Clip = Audio.Synth.ImpactSounds.Clips.BombBang }),
        });
    });

    public static readonly Template RocketCow = new("RocketCow", root =>
    {
        var rocketBody = RocketBuilder.Build(root);
        root.AddComponent(new RocketCowHolder { RC = rocketBody.GameObject, RCS = rocketBody });
    });

    /// <summary>A cow under balloons that lets its gold go when struck; no place asks for it.</summary>
    public static readonly Template BalloonCow = new("BalloonCow", root =>
    {
        var body = NewCowBody(root, Vector3.Zero);
        CowModels.Build(root.World, CowKind.Balloon, body.Transform);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        var burst = body.World.CreateObject("GoldParticleSystem", body.Transform);
        var gold = CowEffects.OneShot(burst, CowEffects.Gold, 40, 5f, 0.25f, 1.2f);
        burst.SetActive(false);
        body.AddComponent(new GoldOn { GoldParticles = gold });
    });

    /// <summary>An object tagged "Cow" with a cow-sized box collider, at a local offset.</summary>
    public static GameObject NewCowBody(GameObject parent, Vector3 at)
    {
        var body = parent.World.CreateObject(CowName, parent.Transform);
        body.Tag = CowRules.CowTag;
        body.Transform.LocalPosition = at;
        AddCowBox(body);
        return body;
    }

    public static BoxCollider AddCowBox(GameObject on)
    {
        var collider = on.AddComponent<BoxCollider>();
        collider.Size = CowBox;
        collider.Center = new Vector3(0f, CowBox.Y / 2f, 0f);
        return collider;
    }

    // the bomb and its crate go together when it blows; the cow on top stays
    private static GameObject GroupCrate(GameObject model)
    {
        var crate = model.World.CreateObject("Crate", model.Transform);
        foreach (var part in new[] { CowModels.Crate, CowModels.Bomb })
        {
            model.Transform.Find(part)?.SetParent(crate.Transform, false);
        }
        return crate;
    }

    public static GameObject NewShadow(GameObject parent, string name, float size, bool shown)
    {
        var shadow = parent.World.CreateObject(name, parent.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        shadow.Transform.LocalScale = new Vector3(size, 0.01f, size);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cylinder;
        renderer.Material = ShadowLook;
        renderer.CastShadows = false;
        shadow.SetActive(shown);
        return shadow;
    }
}

/*
 * Holds the recipes that assemble the tower piggy and the thrown star from colliders, bodies,
 * models and effects. Each template adds its behaviour component last, handing it the pieces made
 * before it. PiggyBank and NinjaStar then react to collisions on the object that carries the
 * collider and rigid body.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Perks;

/// <summary>The piggy that may stand in a tower and Shadowhoof's ninja star, dressed in their models.</summary>
public static class PerkTemplates
{
    public static readonly Vector3 PiggySize = new(0.6f, 0.75f, 0.8f);

    public static readonly Template Piggy = new("Piggy", root =>
    {
        // The piggy lives on a child, and PiggyBank destroys the parent when it breaks, so the
        // root goes with it.
        var body = root.World.CreateObject(nameof(PiggyBank), root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, -CowSpawner.PiggyAt.Y, 0f);
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = PiggySize;
        // Half the height up, so the box spans 0 to 0.75 above the body's pivot.
        collider.Center = new Vector3(0f, PiggySize.Y / 2f, 0f);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var model = CowModels.Build(root.World, CowKind.Piggy, body.Transform);
        var burst = root.World.CreateObject("PiggyBurst", body.Transform);
        CowEffects.OneShot(burst, CowEffects.Gold, 50, 5f, 0.3f, 1.2f).PlayOnAwake = true;
        burst.AddComponent<Towers.SelfDestruct>().Seconds = 1.3f;
        // Kept inactive until PiggyBank breaks: it detaches the burst first, so the particles
        // outlive the piggy, and then activates it.
        burst.SetActive(false);
        var blast = root.World.CreateObject("PiggyBomb", body.Transform);
        body.AddComponent(new PiggyBank
        {
            GoldPigO = model.Transform.Find(PiggyModel.Pig)?.GameObject,
            GoldMat = ModelPalette.Of(root.World).Gold,
            Particl = burst,
            PiggyBomb = blast.AddComponent(new ExplodeScript { BoomSmoke = CowEffects.BoomSmoke }),
        });
    });

    public static readonly Template NinjaStar = new("NinjaStar", root =>
    {
        root.Tag = "NinjaStar";
        root.AddComponent<SphereCollider>().Radius = 0.3f;
        // NinjaStarPerk throws the star through this body; without one its AddForce call is
        // skipped.
        var body = root.AddComponent<Rigidbody>();
        // a thrown star flies straight at its mark
        body.UseGravity = false;
        body.Mass = 0.2f;
        ProjectileModels.Build(root.World, ProjectileKind.NinjaStar, root.Transform);
        root.AddComponent(new NinjaStar { SmokeBomb = CowEffects.SmokeBomb });
    });
}

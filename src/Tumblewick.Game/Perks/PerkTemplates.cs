using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Perks;

/// <summary>The piggy that may stand in a tower and Shadowhoof's ninja star.</summary>
public static class PerkTemplates
{
    public static readonly Material PigSkin = new("PigSkin", new Color(0.98f, 0.66f, 0.72f));
    public static readonly Material PigGold = new("PigGold", new Color(1f, 0.8f, 0.2f));
    public static readonly Material PigDark = new("PigDark", new Color(0.55f, 0.3f, 0.35f));
    public static readonly Material StarSteel = new("StarSteel", new Color(0.75f, 0.78f, 0.82f));

    public static readonly Vector3 PiggySize = new(0.8f, 0.75f, 1.1f);

    public static readonly Template Piggy = new("Piggy", root =>
    {
        var body = root.World.CreateObject("PiggyBank", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, -CowSpawner.PiggyAt.Y, 0f);
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = PiggySize;
        collider.Center = new Vector3(0f, PiggySize.Y / 2f, 0f);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var mesh = CowFigure.Part(body, "PigBody", MeshShape.Sphere, PigSkin, new Vector3(0f, 0.42f, 0f), new Vector3(0.75f, 0.68f, 1f));
        CowFigure.Part(body, "PigSnout", MeshShape.Cylinder, PigDark, new Vector3(0f, 0.45f, 0.52f), new Vector3(0.26f, 0.1f, 0.26f))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        CowFigure.Part(body, "CoinSlot", MeshShape.Cube, PigDark, new Vector3(0f, 0.77f, 0f), new Vector3(0.06f, 0.02f, 0.3f));
        foreach (var (x, z) in new[] { (0.2f, 0.28f), (-0.2f, 0.28f), (0.2f, -0.28f), (-0.2f, -0.28f) })
        {
            CowFigure.Part(body, "Leg", MeshShape.Cylinder, PigSkin, new Vector3(x, 0.08f, z), new Vector3(0.14f, 0.16f, 0.14f));
        }
        var burst = root.World.CreateObject("PiggyBurst", body.Transform);
        CowEffects.OneShot(burst, CowEffects.Gold, 50, 5f, 0.3f, 1.2f).PlayOnAwake = true;
        burst.AddComponent<Towers.SelfDestruct>().Seconds = 1.3f;
        burst.SetActive(false);
        var blast = root.World.CreateObject("PiggyBomb", body.Transform);
        body.AddComponent(new PiggyBank
        {
            GoldPigO = mesh,
            GoldMat = PigGold,
            Particl = burst,
            PiggyBomb = blast.AddComponent(new ExplodeScript { BoomSmoke = CowEffects.BoomSmoke }),
        });
    });

    public static readonly Template NinjaStar = new("NinjaStar", root =>
    {
        root.Tag = "NinjaStar";
        root.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = root.AddComponent<Rigidbody>();
        // a thrown star flies straight at its mark
        body.UseGravity = false;
        body.Mass = 0.2f;
        CowFigure.Part(root, "Blade", MeshShape.Cube, StarSteel, Vector3.Zero, new Vector3(0.6f, 0.04f, 0.12f));
        CowFigure.Part(root, "Blade", MeshShape.Cube, StarSteel, Vector3.Zero, new Vector3(0.12f, 0.04f, 0.6f));
        root.AddComponent(new NinjaStar { SmokeBomb = CowEffects.SmokeBomb });
    });
}

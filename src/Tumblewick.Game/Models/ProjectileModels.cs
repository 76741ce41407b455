/*
 * Builds the model for each kind of shot, either at once as an object in a world or as a template
 * to instantiate later. Build and Template both pair NameOf with the builder that FillFor picks,
 * so the two routes give the same name and parts. Materials are looked up from the root's world
 * when a builder runs, so a template request needs no world.
 */
using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// The shots: small models centred on their origin, nose along +z (the flight direction). Sizes
/// (length): ball 0.42 across, bullet 0.4, car shot 0.44, shell 0.7, Juggernaut shot 0.8 across
/// its spikes, ninja star 0.65 across, lying flat so it spins about its local y.
/// </summary>
public static class ProjectileModels
{
    public static GameObject Build(World world, ProjectileKind kind, Transform? parent = null) =>
        ModelKit.Build(world, NameOf(kind), parent, FillFor(kind));

    public static Template Template(ProjectileKind kind) => ModelKit.Template(NameOf(kind), FillFor(kind));

    public static string NameOf(ProjectileKind kind) => kind.ToString();

    /// <summary>
    /// Ball has no arm of its own: it takes the default, as would a new kind added without one.
    /// </summary>
    private static Action<ModelParts> FillFor(ProjectileKind kind) => kind switch
    {
        ProjectileKind.Bullet => FillBullet,
        ProjectileKind.CarShot => FillCarShot,
        ProjectileKind.Shell => FillShell,
        ProjectileKind.JuggernautShot => FillSpikedBall,
        ProjectileKind.NinjaStar => FillNinjaStar,
        _ => FillBall,
    };

    private static void FillBall(ModelParts shot) => shot.Ball("Ball", shot.Palette.Iron, Vector3.Zero, 0.42f);

    private static void FillBullet(ModelParts shot)
    {
        var p = shot.Palette;
        // Spans z -0.19 to 0.07, exactly where the tip's base begins; the tip ends at 0.21, which
        // gives the length of 0.4.
        shot.Tube("Casing", p.Gold, new Vector3(0f, 0f, -0.06f), new Vector3(0.16f, 0.26f, 0.16f), ModelParts.AlongZ);
        shot.Cone("Tip", p.Orange, new Vector3(0f, 0f, 0.14f), new Vector3(0.16f, 0.14f, 0.16f), ModelParts.AlongZ);
    }

    private static void FillCarShot(ModelParts shot)
    {
        var p = shot.Palette;
        // The capsule mesh is 2 tall, so a scale of 0.22 makes it 0.44 long.
        shot.Add("Slug", Platform.Rendering.Mesh.Capsule, p.Red, Vector3.Zero, new Vector3(0.24f, 0.22f, 0.24f), ModelParts.AlongZ);
        shot.Tube("Band", p.Yellow, Vector3.Zero, new Vector3(0.26f, 0.08f, 0.26f), ModelParts.AlongZ);
    }

    private static void FillShell(ModelParts shot)
    {
        var p = shot.Palette;
        shot.Tube("Body", p.Army, new Vector3(0f, 0f, -0.1f), new Vector3(0.2f, 0.45f, 0.2f), ModelParts.AlongZ);
        shot.Cone("Nose", p.Gold, new Vector3(0f, 0f, 0.23f), new Vector3(0.2f, 0.22f, 0.2f), ModelParts.AlongZ);
        shot.Tube("Base band", p.Gold, new Vector3(0f, 0f, -0.3f), new Vector3(0.22f, 0.06f, 0.22f), ModelParts.AlongZ);
    }

    /// <summary>An iron ball with six steel spikes, one along each axis.</summary>
    private static void FillSpikedBall(ModelParts shot)
    {
        var p = shot.Palette;
        shot.Ball("Ball", p.Black, Vector3.Zero, 0.5f);
        // Each turn swings a whole pivot, carrying its offset cone round the ball; turning the
        // cone itself would only spin it in place. Cones span 0.2 to 0.4 from the centre, so their
        // bases sink 0.05 into the ball of radius 0.25.
        foreach (var tip in new[] { new Vector3(90f, 0f, 0f), new Vector3(-90f, 0f, 0f), new Vector3(0f, 0f, 90f), new Vector3(0f, 0f, -90f), Vector3.Zero, new Vector3(180f, 0f, 0f) })
        {
            var spike = shot.Pivot("Spike", Vector3.Zero, tip);
            spike.Cone("Spike", p.Steel, new Vector3(0f, 0.3f, 0f), new Vector3(0.14f, 0.2f, 0.14f));
        }
    }

    /// <summary>A flat four-pointed star lying in the flight plane.</summary>
    private static void FillNinjaStar(ModelParts shot)
    {
        var p = shot.Palette;
        for (int i = 0; i < 4; i++)
        {
            var point = shot.Pivot("Point", Vector3.Zero, new Vector3(0f, i * 90f + 45f, 0f));
            // AlongZ lays the cone's height outwards and its z size upright, so 0.3 is the blade's
            // length and 0.04 its thickness.
            point.Cone("Blade", p.Steel, new Vector3(0f, 0f, 0.22f), new Vector3(0.16f, 0.3f, 0.04f), ModelParts.AlongZ);
        }
        shot.Tube("Hub", p.Iron, Vector3.Zero, new Vector3(0.16f, 0.05f, 0.16f));
        // Taller than the hub by 0.01, so the black disc shows on both faces.
        shot.Tube("Hole", p.Black, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.06f));
    }
}

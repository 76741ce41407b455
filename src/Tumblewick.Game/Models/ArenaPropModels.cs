/*
 * Builds three arena props from simple shapes: each public method hands ModelKit a name and a fill
 * method that adds the parts. Materials chosen by the caller travel in through a lambda, while the
 * other colours come from the palette of the parts being filled. Lamp and gift stand on the ground
 * at y = 0, whereas the plane is laid out around its fuselage's centre, so its lower wing lies
 * below zero.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Models;

/// <summary>
/// The arena's props: a street lamp (about 3.6 high, its glass named "Bulb"), a little biplane
/// facing +z with a "Propeller" pivot, and a wrapped gift about 0.8 across.
/// </summary>
public static class ArenaPropModels
{
    public const string Bulb = "Bulb";
    public const string Propeller = "Propeller";

    /// <summary>A lamp whose glass is painted with <paramref name="glass"/> (each lamp flickers on its own).</summary>
    public static GameObject Lamp(World world, Material glass, Transform? parent = null) =>
        ModelKit.Build(world, "Lamp", parent, parts => FillLamp(parts, glass));

    public static GameObject Plane(World world, Transform? parent = null) => ModelKit.Build(world, "Plane", parent, FillPlane);

    public static GameObject Gift(World world, Material paper, Material ribbon, Transform? parent = null) =>
        ModelKit.Build(world, "GiftBox", parent, parts => FillGift(parts, paper, ribbon));

    private static void FillLamp(ModelParts lamp, Material glass)
    {
        var p = lamp.Palette;
        lamp.Tube("Foot", p.Black, new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.3f, 0.5f));
        // Runs from 0.2 to 3.2, starting inside the foot, whose top is at 0.3, so no gap shows.
        lamp.Tube("Post", p.Black, new Vector3(0f, 1.7f, 0f), new Vector3(0.16f, 3f, 0.16f));
        // Reaches from z = -0.05 to 0.65; hood and bulb share z = 0.62 to hang near its end.
        lamp.Box("Arm", p.Black, new Vector3(0f, 3.2f, 0.3f), new Vector3(0.1f, 0.1f, 0.7f));
        lamp.Cone("Hood", p.Black, new Vector3(0f, 3.2f, 0.62f), new Vector3(0.6f, 0.3f, 0.6f));
        lamp.Ball(Bulb, glass, new Vector3(0f, 3f, 0.62f), new Vector3(0.4f, 0.34f, 0.4f));
    }

    private static void FillPlane(ModelParts plane)
    {
        var p = plane.Palette;
        plane.Add("Fuselage", Mesh.Capsule, p.Yellow, Vector3.Zero, new Vector3(0.9f, 3.2f, 0.9f), ModelParts.AlongZ);
        plane.Box("Lower wing", p.Red, new Vector3(0f, -0.25f, 0.4f), new Vector3(5f, 0.1f, 0.9f));
        plane.Box("Upper wing", p.Red, new Vector3(0f, 0.75f, 0.4f), new Vector3(5f, 0.1f, 0.9f));
        // Each strut just fills the gap between the wings, from the lower one's top at -0.2 to the
        // upper one's underside at 0.7. Moving a wing means changing these ends too.
        plane.Mirrored(side => plane.Stick("Strut", p.Black, new Vector3(side * 1.8f, -0.2f, 0.4f), new Vector3(side * 1.8f, 0.7f, 0.4f), 0.06f));
        plane.Box("Tail wing", p.Red, new Vector3(0f, 0.1f, -1.4f), new Vector3(1.6f, 0.08f, 0.5f));
        plane.Box("Fin", p.Red, new Vector3(0f, 0.5f, -1.45f), new Vector3(0.08f, 0.7f, 0.5f));
        plane.Ball("Pilot", p.SheepFace, new Vector3(0f, 0.55f, -0.1f), 0.36f);
        // Blade and spinner are placed relative to this pivot, so turning it about z spins both
        // around the nose.
        var propeller = plane.Pivot(Propeller, new Vector3(0f, 0f, 1.65f));
        propeller.Box("Blade", p.DarkWood, Vector3.Zero, new Vector3(1.6f, 0.14f, 0.05f));
        propeller.Ball("Spinner", p.Red, new Vector3(0f, 0f, 0.05f), 0.25f);
    }

    private static void FillGift(ModelParts gift, Material paper, Material ribbon)
    {
        gift.Box("Box", paper, new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.7f, 0.7f));
        // At 0.72 against the box's 0.7, each ribbon stands 0.01 proud of the paper, which keeps
        // their faces from coinciding and flickering.
        gift.Box("Ribbon across", ribbon, new Vector3(0f, 0.35f, 0f), new Vector3(0.72f, 0.72f, 0.14f));
        gift.Box("Ribbon along", ribbon, new Vector3(0f, 0.35f, 0f), new Vector3(0.14f, 0.72f, 0.72f));
        // The side factor also flips the tilt, so the two loops lean opposite ways.
        gift.Mirrored(side => gift.Ball("Bow", ribbon, new Vector3(side * 0.12f, 0.76f, 0f), new Vector3(0.22f, 0.14f, 0.12f), new Vector3(0f, 0f, side * 30f)));
    }
}

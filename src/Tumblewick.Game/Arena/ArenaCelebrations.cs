/*
 * Attaches dust and confetti emitters to an arena that is already built, so the ground, the floor
 * and the floor's animation clips must exist before Build runs. Build gives the ground pieces a
 * landing puff, hooks dust to the floor's move clips, sets up two cannons and returns the
 * stage-clear burst. All confetti comes from one helper that makes an emitter per colour, and the
 * callers hand those emitters to a component by position. The burst is returned inactive, so
 * whoever receives it has to activate it.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Effects;
using Tumblewick.Game.Models;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Arena;

/// <summary>
/// Where the arena's small effects sit: dust where blocks land hard, dust round the pit when the
/// floor moves, two confetti cannons on the fence, and the confetti over the tower at a stage clear.
/// </summary>
public static class ArenaCelebrations
{
    public const string StageConfettiName = "StageClearConfetti";

    private static readonly Color Dust = new(0.85f, 0.78f, 0.62f);
    /// <summary>
    /// The order and number matter: one emitter is made per colour, and entries 0, 1 and 2 are
    /// assigned by index to three component slots. Fewer than three colours would throw, and a
    /// fourth would make emitters that no component refers to.
    /// </summary>
    private static readonly Color[] ConfettiColours = [new(1f, 0.3f, 0.35f), new(0.3f, 0.7f, 1f), new(1f, 0.85f, 0.2f)];

    public static readonly Template DustPuff = new("DustPuff", root =>
    {
        // The particles live 0.7 s and the object destroys itself after 0.8 s, so the last grain
        // has faded before its emitter goes. Raise both together.
        var puff = CowEffects.OneShot(root, Dust, count: 12, speed: 1.6f, size: 0.5f, life: 0.7f);
        puff.PlayOnAwake = true;
        root.AddComponent<SelfDestruct>().Seconds = 0.8f;
    });

    /// <summary>Places them all; returns the stage clear's confetti, which the stage-clear panels show.</summary>
    public static GameObject Build(World world, GameObject arena, GameObject parent)
    {
        // Only direct children of the arena are looked at, and they are matched by exact name, so
        // renaming "Ground" or "Floor" in the builder would silently drop their puffs.
        foreach (var ground in arena.Transform.Children.Select(t => t.GameObject).Where(o => o.Name is "Ground" or "Floor"))
        {
            ground.AddComponent(new GroundPuff { PuffBlock = DustPuff });
        }
        if (arena.Transform.Find("Floor")?.GameObject is { } floor)
        {
            FloorDust(floor);
        }
        Cannon(world, parent, 45f);
        Cannon(world, parent, 225f);
        return StageConfetti(world, parent);
    }

    /// <summary>
    /// One emitter and one smoke component serve both directions of travel. The emitter sits on the
    /// floor itself, with its radius set to the floor's half size so that the dust spreads with the
    /// floor's dimensions.
    /// </summary>
    private static void FloorDust(GameObject floor)
    {
        var dust = CowEffects.OneShot(floor, Dust, count: 60, speed: 1.2f, size: 1f, life: 1.2f);
        dust.ShapeRadius = ArenaBuilder.FloorHalf;
        var smoke = floor.AddComponent(new PlatformSmoke { myParticles = dust });
        var animation = floor.GetComponent<PlatformAnimation>();
        foreach (var clip in new[] { Round.Placement.FloorMoveUp, Round.Placement.FloorMoveDown })
        {
            // The event sits at time 0, so dust rises as a move starts. A missing animation or
            // clip is skipped by the null checks, which leaves that move without dust instead of
            // failing.
            animation?[clip]?.Clip.Event(0f, _ => smoke.EmitSmoke());
        }
    }

    /// <summary>A little red cannon on the fence that fires confetti now and then.</summary>
    private static void Cannon(World world, GameObject parent, float angle)
    {
        // A point straight out along Z, 1.2 inside the fence radius, is swung round the centre by
        // the angle. 45 and 225 are half a turn apart, so the two cannons face each other across
        // the tower.
        var at = Vector3.Transform(new Vector3(0f, ArenaBuilder.SurfaceAboveOrigin, ArenaBuilder.FenceRadius - 1.2f), Euler.ToQuaternion(0f, angle, 0f));
        var cannon = world.CreateObject("ConfettiCannon", parent.Transform);
        cannon.Transform.LocalPosition = at;
        var palette = ModelPalette.Of(world);
        var parts = world.CreateObject("Barrel", cannon.Transform);
        parts.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // The cannon root is never turned, so the barrel carries the whole yaw towards the centre
        // as well as its tilt. Tube and mouth are children of this holder and follow both.
        parts.Transform.LocalEulerAngles = new Vector3(-25f, ArenaLife.FacingCentre(new Vector2(at.X, at.Z)), 0f);
        Part(world, cannon, "Base", Mesh.Cube, palette.DarkWood, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 1f));
        Part(world, parts, "Tube", Mesh.Cylinder, palette.Red, Vector3.Zero, new Vector3(0.5f, 1.4f, 0.5f));
        // The mouth hangs from the barrel holder and not from the tube, whose scale of 0.5 by 1.4
        // would otherwise be passed down to the emitters.
        var mouth = world.CreateObject("Mouth", parts.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var shots = ConfettiColours.Select(c => Confetti(mouth, c, 40, 9f)).ToArray();
        cannon.AddComponent(new CannonConfetti { PS = shots[0], PS2 = shots[1], PS3 = shots[2] });
    }

    private static GameObject StageConfetti(World world, GameObject parent)
    {
        var burst = world.CreateObject(StageConfettiName, parent.Transform);
        burst.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        var shots = ConfettiColours.Select(c => Confetti(burst, c, 70, 7f)).ToArray();
        // Replaces the 0.7 focus that the shared helper sets for the cannons; it has to come after
        // the emitters are made.
        foreach (var shot in shots)
        {
            shot.Focus = 0.2f;
        }
        burst.AddComponent(new ResetParticles { PS1 = shots[0], PS2 = shots[1], PS3 = shots[2] });
        burst.SetActive(false);
        return burst;
    }

    private static ParticleEmitter Confetti(GameObject on, Color colour, int count, float speed)
    {
        // A holder per emitter lets several colours share one parent. The end colour is the same
        // hue at zero alpha, so confetti fades out without changing tint.
        var holder = on.World.CreateObject("Confetti", on.Transform);
        var emitter = CowEffects.OneShot(holder, colour, count, speed, size: 0.25f, life: 2.2f);
        emitter.EndColor = colour.WithAlpha(0f);
        emitter.EndSizeFactor = 1f;
        emitter.GravityModifier = 0.35f;
        emitter.Focus = 0.7f;
        emitter.ShapeRadius = 0.2f;
        return emitter;
    }

    private static void Part(World world, GameObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size)
    {
        var part = world.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}

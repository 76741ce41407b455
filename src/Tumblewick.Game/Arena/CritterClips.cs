/*
 * Defines short animations for sheep, birds and squirrels and adds them to an Animation that the
 * caller owns. The name arrays tie both sides together: the Add methods name their clips by index,
 * and ArenaLife passes the same arrays to the components that use them. Targets are paths from the
 * animated root, starting with the model's name. Keys spaces its values evenly from time 0, so
 * five values at a step of 0.3 fall at 0, 0.3, 0.6, 0.9 and 1.2 seconds.
 */
using System.Numerics;
using Tumblewick.Platform.Animation;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Arena;

/// <summary>The idle clips of the arena's animals, keyed on the parts their models name.</summary>
public static class CritterClips
{
    /// <summary>
    /// A name added here needs a matching clip in AddSheep, because the clips are picked by
    /// position. The last entry takes its name from LevelSheepAliveAnim, so both classes mean the
    /// same cheer.
    /// </summary>
    public static readonly string[] SheepIdles = ["IdleLevelSheepAnimation1", "IdleLevelSheepAnimation2", Critters.LevelSheepAliveAnim.CheerClip];
    public static readonly string[] BirdIdles = ["BirdPeck", "BirdFlap"];
    public static readonly string[] SquirrelIdles = ["SquirrelTail", "SquirrelLook", "SquirrelHop"];

    /// <summary>Nod, look about, and a cheering double hop; <paramref name="model"/> is the model's name under the animated root.</summary>
    public static void AddSheep(PlatformAnimation animation, string model)
    {
        string head = model + "/" + Models.SheepModel.Head;
        animation.AddClip(new AnimationClip(SheepIdles[0]).Add(head, CurveProperty.LocalRotation,
            Keys(0.3f, Vector3.Zero, new(22f, 0f, 0f), Vector3.Zero, new(22f, 0f, 0f), Vector3.Zero)));
        // Repeating the 40 degree value holds the gaze from 0.6 to 1.2 seconds before the head
        // swings to the other side; the whole look takes 2.4 seconds.
        animation.AddClip(new AnimationClip(SheepIdles[1]).Add(head, CurveProperty.LocalRotation,
            Keys(0.6f, Vector3.Zero, new(0f, 40f, 0f), new(0f, 40f, 0f), new(0f, -40f, 0f), Vector3.Zero)));
        // Both tracks use the same step, so the head tips at the top of each hop, at 0.2 and 0.6
        // seconds. The second hop is lower, 0.45 against 0.7.
        animation.AddClip(new AnimationClip(SheepIdles[2])
            .Add(model, CurveProperty.LocalPosition, Keys(0.2f, Vector3.Zero, new(0f, 0.7f, 0f), Vector3.Zero, new(0f, 0.45f, 0f), Vector3.Zero))
            .Add(head, CurveProperty.LocalRotation, Keys(0.2f, Vector3.Zero, new(-25f, 0f, 0f), Vector3.Zero, new(-25f, 0f, 0f), Vector3.Zero)));
    }

    public static void AddBird(PlatformAnimation animation, string model)
    {
        animation.AddClip(new AnimationClip(BirdIdles[0]).Add(model, CurveProperty.LocalRotation,
            Keys(0.15f, Vector3.Zero, new(40f, 0f, 0f), Vector3.Zero, new(40f, 0f, 0f), Vector3.Zero)));
        // The wings turn by opposite signs to mirror each other, while the body stays off the post
        // between its first and last key. All three tracks end together at 0.48 seconds.
        animation.AddClip(new AnimationClip(BirdIdles[1])
            .Add(model + "/" + Models.CritterModels.WingLeft, CurveProperty.LocalRotation, Keys(0.12f, Vector3.Zero, new(0f, 0f, -70f), Vector3.Zero, new(0f, 0f, -70f), Vector3.Zero))
            .Add(model + "/" + Models.CritterModels.WingRight, CurveProperty.LocalRotation, Keys(0.12f, Vector3.Zero, new(0f, 0f, 70f), Vector3.Zero, new(0f, 0f, 70f), Vector3.Zero))
            .Add(model, CurveProperty.LocalPosition, Keys(0.12f, Vector3.Zero, new(0f, 0.25f, 0f), new(0f, 0.3f, 0f), new(0f, 0.15f, 0f), Vector3.Zero)));
    }

    /// <summary>
    /// All three clips begin and end at zero, so they leave the model in the pose they started from
    /// and can follow one another in any order.
    /// </summary>
    public static void AddSquirrel(PlatformAnimation animation, string model)
    {
        animation.AddClip(new AnimationClip(SquirrelIdles[0]).Add(model + "/" + Models.CritterModels.Tail, CurveProperty.LocalRotation,
            Keys(0.15f, Vector3.Zero, new(-30f, 0f, 15f), new(10f, 0f, -15f), new(-30f, 0f, 15f), Vector3.Zero)));
        animation.AddClip(new AnimationClip(SquirrelIdles[1]).Add(model, CurveProperty.LocalRotation,
            Keys(0.5f, Vector3.Zero, new(0f, 60f, 0f), new(0f, 60f, 0f), new(0f, -50f, 0f), Vector3.Zero)));
        animation.AddClip(new AnimationClip(SquirrelIdles[2]).Add(model, CurveProperty.LocalPosition,
            Keys(0.18f, Vector3.Zero, new(0f, 0.4f, 0.1f), Vector3.Zero, new(0f, 0.3f, -0.1f), Vector3.Zero)));
    }

    /// <summary>Evenly spaced keys, <paramref name="step"/> seconds apart.</summary>
    public static Keyframe[] Keys(float step, params Vector3[] values) =>
        [.. values.Select((value, i) => new Keyframe(i * step, value))];
}

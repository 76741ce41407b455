using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Anim = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Pickups;

/// <summary>The pickups the track drops: a trigger the plow sweeps into, the pickup's kind and its spin.</summary>
public static class PickupTemplates
{
    public const string SpinClip = "Round";
    public const float SpinSeconds = 2f;
    private const float TopAboveModel = 1.4f;

    /// <summary>
    /// The trigger stands from the ground to above the floating model and spans the track's width:
    /// the plow rides low at the vehicle's tower side, off the track's middle line where a pickup
    /// lies, so a trigger only around the model was passed over by every vehicle. Square, so the
    /// spin keeps it covering the track.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(TrackPlacement.TrackWidth, TrackPlacement.PickupHeight + TopAboveModel, TrackPlacement.TrackWidth);

    // the root floats at the pickup's height: the trigger reaches down from there to the ground
    private static readonly Vector3 TriggerCenter = new(0f, TriggerSize.Y * 0.5f - TrackPlacement.PickupHeight, 0f);

    /// <summary>Gold pile, power shot and gem, in the order the track's drop expects (power shot second).</summary>
    public static Template[] TrackItems { get; } = [For(ItemsToPickup.gold), For(ItemsToPickup.powershot), For(ItemsToPickup.Gem)];

    private static PickupKind? ModelOf(ItemsToPickup item) => item switch
    {
        ItemsToPickup.gold => PickupKind.GoldPile,
        ItemsToPickup.powershot => PickupKind.PowerShot,
        ItemsToPickup.Gem => PickupKind.Gem,
        _ => null,
    };

    public static Template For(ItemsToPickup item) => new("Pickup " + item, root =>
    {
        root.AddComponent(new BoxCollider { Size = TriggerSize, Center = TriggerCenter, IsTrigger = true });
        var spin = root.AddComponent<Anim>();
        spin.AddClip(SpinClips.Make(SpinClip, Vector3.Zero, Vector3.UnitY, SpinSeconds));
        root.AddComponent(new PickUp { ItemPickedUp = item, Round = spin, SurvivalLength = PickUp.Lifetime });
        if (ModelOf(item) is { } kind)
        {
            PickupModels.Build(root.World, kind, root.Transform);
        }
    });
}

using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Anim = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Pickups;

/// <summary>The pickups the track drops: a trigger the plow sweeps into, the pickup's kind and its spin.</summary>
public static class PickupTemplates
{
    public const string SpinClip = "Round";
    public const float SpinSeconds = 2f;
    public static readonly Vector3 TriggerSize = new(1.2f, 1.4f, 1.2f);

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
        root.AddComponent(new BoxCollider { Size = TriggerSize, Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f), IsTrigger = true });
        var spin = root.AddComponent<Anim>();
        spin.AddClip(SpinClips.Make(SpinClip, Vector3.Zero, Vector3.UnitY, SpinSeconds));
        root.AddComponent(new PickUp { ItemPickedUp = item, Round = spin, SurvivalLength = PickUp.Lifetime });
        if (ModelOf(item) is { } kind)
        {
            PickupModels.Build(root.World, kind, root.Transform);
        }
    });
}

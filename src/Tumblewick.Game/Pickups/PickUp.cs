using Tumblewick.Platform.Core;
using Anim = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Pickups;

/// <summary>
/// A pickup lying on the track: it spins, lasts <see cref="SurvivalLength"/> seconds and goes at
/// once when the run is over. The vehicle's plow collects it.
/// </summary>
public sealed class PickUp : Component
{
    public const float Lifetime = 60f;

    public float SurvivalLength;
    public Anim? Round;
    public ItemsToPickup ItemPickedUp;

    protected override void FixedUpdate()
    {
        SurvivalLength -= World.Time.DeltaTime;
        var play = World.Record<Tumblewick.Game.Round.PlayStateShared>();
        if (SurvivalLength <= 0f || !play.CurrentlyIngame || play.CurrentlyEndGameMenu)
        {
            Destroy(GameObject);
        }
    }
}

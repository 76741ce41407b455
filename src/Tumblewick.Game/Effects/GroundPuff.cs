/*
 * Spawns a puff at the first contact point when a body with a TowerPiece strikes hard enough while
 * the level is playing.
 */
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Effects;

/// <summary>A puff of dust where a block lands hard on the ground during play.</summary>
public sealed class GroundPuff : Component
{
    public Template? PuffBlock;
    public float PuffWhenFloat = 5f;

    private bool _shown = true;

    /// <summary>
    /// Read once here, so this instance keeps the answer for its whole life.
    /// </summary>
    protected override void Start() => _shown = EffectsShown.In(World);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (PuffBlock == null || !_shown || !World.Record<PlacementShared>().LevelPlaying || collision.Contacts.Count == 0)
        {
            return;
        }
        if (collision.GameObject.GetComponent<TowerPiece>() == null || collision.Rigidbody is not { } body)
        {
            return;
        }
        float speed = collision.RelativeVelocity.Length();
        // Compares kinetic energy, so heavier blocks puff at lower speeds: with the default 5,
        // mass 1 needs a speed above about 3.16, mass 4 above about 1.58.
        if (0.5f * body.Mass * speed * speed > PuffWhenFloat)
        {
            Instantiate(PuffBlock, collision.Contacts[0].Point, System.Numerics.Quaternion.Identity);
        }
    }
}

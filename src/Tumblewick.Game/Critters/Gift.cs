using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Critters;

/// <summary>A wrapped gift: a shot collects it for its collection and it is gone.</summary>
public sealed class Gift : Component
{
    public GiftCollection? ThisCollection;

    private bool _collected;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_collected || !collision.GameObject.CompareTag("Proj"))
        {
            return;
        }
        // a ball touching it twice in one step must not count twice
        _collected = true;
        ThisCollection?.CollectGift();
        Destroy(GameObject);
    }
}

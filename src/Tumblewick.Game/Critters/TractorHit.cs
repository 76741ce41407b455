using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Critters;

/// <summary>A part of the tractor (a wheel, the hood, the cabin): a knock on it breaks the tractor down.</summary>
public sealed class TractorHit : Component
{
    public bool Hit;
    public Tractor? Trac;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Hit)
        {
            Trac?.Wreck();
        }
    }
}

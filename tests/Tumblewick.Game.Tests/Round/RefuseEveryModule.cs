using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Round;

/// <summary>Makes every module under test look as if it touched something, until the last-chance one.</summary>
internal sealed class RefuseEveryModule : Component
{
    private Placement? _placement;

    protected override void Start() => _placement = GetComponent<Placement>();

    protected override void FixedUpdate()
    {
        if (_placement is { zeroBlockScenario: false })
        {
            World.Record<PlacementShared>().FlaggedAsHit = true;
        }
    }
}

using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Perks;

/// <summary>The thrown star: a block it strikes vanishes and counts toward the stage's share, without points.</summary>
public sealed class NinjaStar : Component
{
    public Template? SmokeBomb;

    private bool _spent;
    private ToppleBar? _toppleBar;

    protected override void Start() => _toppleBar = World.GetService<ToppleBar>();

    protected override void OnCollisionEnter(Collision collision)
    {
        // one strike per star: several contacts can begin in the step it lands
        if (_spent)
        {
            return;
        }
        _spent = true;
        if (collision.GameObject.GetComponent<TowerPiece>() is { counted: false } piece)
        {
            piece.counted = true;
            piece.GameObject.SetActive(false);
            World.Record<CheckingBlocksShared>().NumOfBlocksToppled += 1;
            _toppleBar?.Counter();
        }
        if (SmokeBomb != null)
        {
            World.Instantiate(SmokeBomb, Transform.Position, Transform.Rotation);
        }
        Destroy(GameObject);
    }
}

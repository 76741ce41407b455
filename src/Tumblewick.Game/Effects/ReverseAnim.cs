using Tumblewick.Platform.Core;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Effects;

/// <summary>Plays the current clip of each of its animations backwards (mirrored wheels turning the other way).</summary>
public sealed class ReverseAnim : Component
{
    public PlatformAnimation?[] Anims = new PlatformAnimation?[4];

    protected override void Start()
    {
        foreach (var animation in Anims)
        {
            foreach (var state in animation?.States ?? [])
            {
                state.Speed = -1f;
            }
        }
    }
}

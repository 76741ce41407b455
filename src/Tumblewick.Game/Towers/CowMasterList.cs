using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Towers;

/// <summary>The scene's cow templates, a world service the cow spawners read.</summary>
public sealed class CowMasterList : Component
{
    /// <summary>Cow templates in the order the spawners index them: rocket cow, piggy, bomb cow, cash cow.</summary>
    public Template[] Cows = [];

    protected override void Awake() => World.SetService(this);
}

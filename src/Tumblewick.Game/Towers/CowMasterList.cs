using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Towers;

/// <summary>Publishes the scene's cow templates for the cow spawners.</summary>
public sealed class CowMasterList : Component
{
    public Template[] Cows = [];

    protected override void Awake() => World.Record<CowMasterListShared>().SCows = Cows;
}

using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Towers;

public sealed class CowMasterListShared
{
    /// <summary>Cow templates in the order the spawners index them: rocket cow, piggy, bomb cow, cash cow.</summary>
    public Template[] SCows = [];
}

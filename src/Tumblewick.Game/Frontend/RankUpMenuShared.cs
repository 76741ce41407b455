namespace Tumblewick.Game.Frontend;

/// <summary>Whether a tap may close the rank-up screen yet.</summary>
public sealed class RankUpMenuShared
{
    public bool IsEndable = false;
}

namespace Tumblewick.Game.Frontend;

/// <summary>Whether a tap may close the rank-up screen yet.</summary>
public sealed class RankUpMenuShared
{
    public bool IsEndable = false;
}

/// <summary>The rank-up sheep reached a rank of the track that carries a reward; the reward panel hands it out.</summary>
public sealed record RankTrackRewardReached(int Rank, bool IsGolden);

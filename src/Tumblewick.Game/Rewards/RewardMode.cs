namespace Tumblewick.Game.Rewards;

/// <summary>Which caller an opening of the reward panel serves; it decides what shows and where the panel hands back.</summary>
public enum RewardMode
{
    /// <summary>Piggies hit in a run, a piggy bought in the shop, a free piggy or the bacon pig.</summary>
    Piggy,
    SupplyCrate,
    Gift,
    Daily,
    RankTrack,
}

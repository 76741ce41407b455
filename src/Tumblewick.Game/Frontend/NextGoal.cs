namespace Tumblewick.Game.Frontend;

/// <summary>Something the player can buy with gold: its name term, its price and whether it is owned already.</summary>
public sealed record GoalCandidate(string NameTerm, int Price, bool Owned);

/// <summary>The main menu's next goal and the shortfall a price leaves.</summary>
public static class NextGoal
{
    /// <summary>The cheapest item not owned (the first of equal prices); null when everything is owned.</summary>
    public static GoalCandidate? Choose(IEnumerable<GoalCandidate> candidates)
    {
        GoalCandidate? best = null;
        foreach (var candidate in candidates)
        {
            if (!candidate.Owned && candidate.Price > 0 && (best == null || candidate.Price < best.Price))
            {
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Gold still missing to pay <paramref name="price"/> from <paramref name="purse"/>; 0 when it is covered.</summary>
    public static int Missing(int price, int purse) => Math.Max(0, price - Math.Max(0, purse));

    /// <summary>How far the purse is toward the price, from 0 to 1.</summary>
    public static float Progress(int price, int purse) => price <= 0 ? 1f : Math.Clamp((float)Math.Max(0, purse) / price, 0f, 1f);
}

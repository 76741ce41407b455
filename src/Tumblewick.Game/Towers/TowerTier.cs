namespace Tumblewick.Game.Towers;

/// <summary>The five difficulty tiers of modules, easiest first.</summary>
public enum TowerTier
{
    VeryEasy,
    Easy,
    Medium,
    Challenging,
    Hard,
}

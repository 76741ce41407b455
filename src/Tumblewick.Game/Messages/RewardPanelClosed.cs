using Tumblewick.Game.Rewards;

namespace Tumblewick.Game.Messages;

/// <summary>Published when the reward panel has handed back (after its last pig), with the mode it served.</summary>
public sealed record RewardPanelClosed(RewardMode Mode);

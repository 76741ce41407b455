namespace Tumblewick.Game.Messages;

/// <summary>The player's gold or gems changed; both as they are now.</summary>
public sealed record WalletChanged(int Gold, int Gems);

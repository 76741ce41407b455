namespace Tumblewick.Game.Messages;

/// <summary>A gold price the wallet does not cover was pressed; the shop says how much is missing and offers the gold store.</summary>
public sealed record GoldShort(int Price);

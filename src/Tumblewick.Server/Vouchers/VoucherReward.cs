namespace Tumblewick.Server.Vouchers;

/// <summary>One reward of a voucher: a kind the game knows and its amount.</summary>
internal readonly record struct VoucherReward(string Kind, int Amount);

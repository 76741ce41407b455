using System.Globalization;
using Tumblewick.Protocol;
using Tumblewick.Server.Http;
using Tumblewick.Server.Vouchers;

namespace Tumblewick.Server.Endpoints;

/// <summary>Redeems a typed voucher code for its rewards.</summary>
internal static class VoucherEndpoints
{
    private const string RedeemPath = ServerProtocol.Paths.RedeemVoucher;

    public static void Map(IEndpointRouteBuilder app) => app.MapGameForm(RedeemPath, Redeem);

    /// <summary>
    /// "Kind,Kind:Amount,Amount" when granted. A code that grants nothing is an error status, which the
    /// game shows as its failure panel (an empty answer would leave its waiting overlay up).
    /// </summary>
    private static async Task<IResult> Redeem(FieldReader fields, HttpContext context)
    {
        var code = fields.Text(ServerProtocol.Fields.VoucherCode, VoucherCode.MaxLength);
        var requestId = fields.OptionalToken(ServerProtocol.Fields.RequestId);
        if (fields.Problem is { } problem)
        {
            return context.Reject(RedeemPath, problem);
        }
        var store = context.RequestServices.GetRequiredService<VoucherStore>();
        var result = await store.RedeemAsync(code, requestId, context.RequestAborted);
        context.RequestServices.GetRequiredService<ServerLog>()
            .VoucherTried(VoucherCode.Masked(VoucherCode.Normalise(code)), result.Outcome.ToString());
        return result.Outcome switch
        {
            RedeemOutcome.Granted => PlainText.Answer(Format(result.Rewards)),
            RedeemOutcome.Expired => PlainText.Error(StatusCodes.Status410Gone, "voucher expired"),
            RedeemOutcome.UsedUp => PlainText.Error(StatusCodes.Status410Gone, "voucher used up"),
            _ => PlainText.Error(StatusCodes.Status404NotFound, "unknown voucher"),
        };
    }

    internal static string Format(IReadOnlyList<VoucherReward> rewards) =>
        string.Join(ServerProtocol.Answers.ListSeparator, rewards.Select(r => r.Kind)) + ServerProtocol.Answers.FieldSeparator
        + string.Join(ServerProtocol.Answers.ListSeparator, rewards.Select(r => r.Amount.ToString(CultureInfo.InvariantCulture)));
}

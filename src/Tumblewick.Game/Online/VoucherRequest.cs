using System.Security.Cryptography;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Online;

/// <summary>
/// The id of a voucher redemption, kept in the profile with its code until the server's answer
/// arrives. A redemption whose answer was lost (a timeout, a dropped connection) is asked again
/// with the same id when the player types the code again, and the server answers it as it answered
/// the first, so a used voucher is never lost to a slow answer.
/// </summary>
public static class VoucherRequest
{
    public const string IdKey = "VoucherRequestId";
    public const string CodeKey = "VoucherRequestCode";
    private const int Length = 32;

    /// <summary>The id of the redemption of <paramref name="code"/> still waiting for its answer, or a new one, kept.</summary>
    public static string For(ProfileWriter writer, string code)
    {
        string kept = writer.GetString(IdKey);
        if (kept.Length == Length && writer.GetString(CodeKey) == code)
        {
            return kept;
        }
        Span<byte> bytes = stackalloc byte[Length];
        RandomNumberGenerator.Fill(bytes);
        string id = PlayerCode.FromBytes(bytes);
        using (writer.Group())
        {
            writer.SetString(IdKey, id);
            writer.SetString(CodeKey, code);
        }
        return id;
    }

    /// <summary>Forgets the redemption once the server has answered it (granted or refused); a request with no answer keeps it.</summary>
    public static void Settle(ProfileWriter writer, WebRequest request)
    {
        if (request.Error.Length == 0 || request.Error.StartsWith("HTTP ", StringComparison.Ordinal))
        {
            using (writer.Group())
            {
                writer.SetString(IdKey, "");
                writer.SetString(CodeKey, "");
            }
        }
    }
}

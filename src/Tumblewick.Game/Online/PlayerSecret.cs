using System.Security.Cryptography;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>
/// What proves to the game server that a write for the player's id comes from the player's own
/// game: 32 characters from the id alphabet (160 random bits), made once from the system's
/// cryptographic source and kept in the profile beside "MEID". It is sent with every write for the
/// player's id and nowhere else: never shown, never logged, and left out of replays, which players share.
/// </summary>
public static class PlayerSecret
{
    public const string Key = "MESECRET";
    public const int Length = ServerProtocol.Limits.SecretLength;

    /// <summary>Makes the secret if the profile has none (a first start, or a profile from before secrets).</summary>
    public static void Ensure(ProfileWriter writer)
    {
        if (!IsSecret(writer.GetString(Key)))
        {
            writer.SetString(Key, New());
        }
    }

    /// <summary>The player's secret, as the profile keeps it.</summary>
    public static string Of(World world) => world.Prefs.GetString(Key);

    public static bool IsSecret(string text) => text.Length == Length && PlayerCode.IsCodeText(text);

    private static string New()
    {
        Span<byte> bytes = stackalloc byte[Length];
        RandomNumberGenerator.Fill(bytes);
        return PlayerCode.FromBytes(bytes);
    }
}

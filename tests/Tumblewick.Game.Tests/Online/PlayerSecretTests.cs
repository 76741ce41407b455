/*
 * Checks the life of a player's secret: created at the first start, kept in the preferences,
 * replaced if malformed, and required by the server for writes to the player's id. Each test
 * starts headless games against a live server. The preferences object carries the profile from one
 * game to the next, so games that share it are the same player and a game without it is a new one.
 */
using Tumblewick.Game.Online;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Online;

/// <summary>The player's secret: made once, kept, sent with the player's own writes and nowhere in the log.</summary>
public sealed class PlayerSecretTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each case, so no case sees ids or
    /// secrets that another left on the server.
    /// </summary>
    private readonly LiveServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_first_start_makes_a_secret_that_every_later_start_keeps()
    {
        var prefs = new MemoryPreferences();
        string secret;
        using (var first = new OnlineGame(_server.Address, prefs: prefs))
        {
            secret = PlayerSecret.Of(first.World);
        }
        // On failure the message gives the secret's length and not its text.
        Assert.True(PlayerSecret.IsSecret(secret), secret.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var again = new OnlineGame(_server.Address, prefs: prefs);
        Assert.Equal(secret, PlayerSecret.Of(again.World));
        using var other = new OnlineGame(_server.Address);
        Assert.NotEqual(secret, PlayerSecret.Of(other.World));
    }

    [Theory]
    [InlineData("")]
    [InlineData("too-short")]
    [InlineData("abcdefghjkmnpqrstuvwxyz234567892")]
    public void A_profile_without_a_good_secret_gets_one_at_its_next_start(string stored)
    {
        var prefs = new MemoryPreferences();
        // Started only for its effect on prefs, so the overwrite below spoils a profile that has
        // already been through one start.
        using (new OnlineGame(_server.Address, prefs: prefs))
        {
        }
        prefs.SetString(PlayerSecret.Key, stored);
        using var again = new OnlineGame(_server.Address, prefs: prefs);
        Assert.True(PlayerSecret.IsSecret(PlayerSecret.Of(again.World)));
    }

    [Fact]
    public void The_secret_goes_with_the_players_writes_and_never_into_the_log()
    {
        using var game = new OnlineGame(_server.Address);
        game.OpenFriends();
        string secret = PlayerSecret.Of(game.World);
        Assert.True(game.Until(() => _server.Fetch(game.Memory.MEID).Length > 0), "the score was never posted");
        // the score post bound the game's secret: only it writes for the id now
        Assert.Equal(System.Net.HttpStatusCode.OK, RankUp(game.Memory.MEID, secret));
        // Two fresh ids joined differ from the bound secret, so the same write to the same id must
        // be refused.
        Assert.Equal(System.Net.HttpStatusCode.Forbidden, RankUp(game.Memory.MEID, PlayerCode.NewId() + PlayerCode.NewId()));
        Assert.DoesNotContain(game.World.Log.Recent, line => line.Contains(secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// Posts straight to the server, past the game, so the caller can pair any id with any secret.
    /// </summary>
    private System.Net.HttpStatusCode RankUp(string id, string secret)
    {
        using var http = new HttpClient();
        var form = new FormUrlEncodedContent([KeyValuePair.Create("user", id), KeyValuePair.Create("rank", "3"), KeyValuePair.Create("secret", secret)]);
        using var answer = http.PostAsync(_server.Address + "/RankUp.php", form).GetAwaiter().GetResult();
        return answer.StatusCode;
    }
}

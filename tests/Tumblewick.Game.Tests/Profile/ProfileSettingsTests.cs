using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Profile;

public sealed class ProfileSettingsTests
{
    [Fact]
    public void The_shipped_settings_load_with_everything_off()
    {
        var store = new SettingsStore(ContentLocator.Find());

        var developer = store.Get<DeveloperSettings>(DeveloperSettings.FileName);
        var tokens = store.Get<TokenTargets>(TokenTargets.FileName);
        var ids = store.Get<AchievementIds>(AchievementIds.FileName);

        Assert.Equal((0, 0, 0, false, false), (developer.TestGuld, developer.TestGems, developer.TestAmmoCrate, developer.TestByAdAway, developer.DisableTutorial));
        Assert.Equal((0, 0, 0), (tokens.PirateTokenMax, tokens.SoliderTokenMax, tokens.LadyTokenMax));
        Assert.Empty(ids.Validate());
    }

    [Theory]
    [InlineData("gold,100k", "Gold100k must be a non-empty identifier without commas")]
    [InlineData("", "Gold100k must be a non-empty identifier without commas")]
    [InlineData("top_rank", "TopRank repeats the identifier of Gold100k")]
    public void An_identifier_that_would_garble_the_queue_is_rejected(string id, string problem)
    {
        var ids = new AchievementIds { Gold100k = id };

        Assert.Contains(ids.Validate(), p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_negative_developer_gift_is_rejected_by_name()
    {
        Assert.Equal(["TestGems must not be negative (is -5)"], new DeveloperSettings { TestGems = -5 }.Validate());
    }
}

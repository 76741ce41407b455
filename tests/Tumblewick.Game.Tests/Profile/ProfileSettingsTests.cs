/*
 * Checks the settings records from two sides: the shipped content must load through SettingsStore
 * with developer gifts at zero and reachable hat targets, and records built in code must report
 * bad values from Validate. Validate returns its problems as text, so the tests compare messages.
 * SettingsChecks.Key, which finds the name to report, is tested on its own with a small private
 * record.
 */
using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Profile;

public sealed class ProfileSettingsTests
{
    [Fact]
    public void The_shipped_settings_load_with_the_developer_gifts_off_and_every_hat_collectable()
    {
        var store = new SettingsStore(ContentLocator.Find());

        var developer = store.Get<DeveloperSettings>(DeveloperSettings.FileName);
        var tokens = store.Get<TokenTargets>(TokenTargets.FileName);
        var ids = store.Get<AchievementIds>(AchievementIds.FileName);

        // One tuple compares the five values together, so a single gift above 0 or a switch that
        // is on fails the test.
        Assert.Equal((0, 0, 0, false, false), (developer.TestGold, developer.TestGems, developer.TestAmmoCrate, developer.TestByAdAway, developer.DisableTutorial));
        // a hat at its maximum never drops, and the hundred-token achievement needs the three to reach 100
        int[] maxima = [tokens.PirateTokenMax, tokens.SoldierTokenMax, tokens.LadyTokenMax];
        Assert.All(maxima, max => Assert.True(max >= 1));
        Assert.True(maxima.Sum() >= 100, $"the hat maxima sum to {maxima.Sum()}");
        Assert.Empty(ids.Validate());
    }

    [Theory]
    [InlineData("gold,100k", "Gold100k must be a non-empty identifier without commas")]
    [InlineData("", "Gold100k must be a non-empty identifier without commas")]
    [InlineData("top_rank", "TopRank repeats the identifier of Gold100k")]
    public void An_identifier_that_would_garble_the_queue_is_rejected(string id, string problem)
    {
        // Only Gold100k is replaced, so the top_rank row collides with the default identifier of
        // TopRank.
        var ids = new AchievementIds { Gold100k = id };

        Assert.Contains(ids.Validate(), p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_negative_developer_gift_is_rejected_by_name()
    {
        // Comparing the whole list also proves that the untouched defaults raise no message of
        // their own.
        Assert.Equal(["TestGems must not be negative (is -5)"], new DeveloperSettings { TestGems = -5 }.Validate());
    }

    // a check names the file's key, so renaming a property in code never changes what a player is told
    [Theory]
    [InlineData(nameof(KeyedFixture.ClearName), "old_key")]
    [InlineData(nameof(KeyedFixture.Unkeyed), "Unkeyed")]
    public void A_check_names_the_files_key_not_the_propertys_name(string property, string key) =>
        Assert.Equal(key, SettingsChecks.Key<KeyedFixture>(property));

    [Fact]
    public void A_soldier_target_below_zero_names_the_files_misspelt_key() =>
        Assert.Equal(["SoliderTokenMax must not be negative (is -1)"], new TokenTargets { SoldierTokenMax = -1 }.Validate());

    private sealed record KeyedFixture
    {
        [JsonPropertyName("old_key")]
        public int ClearName { get; init; }

        /// <summary>
        /// Without the attribute the lookup falls back to the property's own name.
        /// </summary>
        public int Unkeyed { get; init; }
    }
}

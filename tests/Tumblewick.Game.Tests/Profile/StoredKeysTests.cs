using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Tests.Profile;

public sealed class StoredKeysTests
{
    // A key misspelt in the table would be written but never read back into its field.
    [Fact]
    public void Every_loaded_key_but_the_front_end_ones_has_a_field_of_its_name()
    {
        string[] withoutField =
        [
            "AndAchiementList", "AmountOfSessionsSinceShop", "AmountOfSessionsSinceSheep", "AmountOfSessionsSinceWagon",
            "AmountOfSessionsSinceFriends",
        ];

        Assert.Equal(withoutField, StoredKeys.LoadedKeys().Where(key => !ProfileFields.Has(key)));
    }

    [Fact]
    public void No_key_is_written_twice_at_first_start()
    {
        var keys = StoredKeys.FirstStartTable().Select(e => e.Key).ToList();

        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }
}

/*
 * Applies one random sequence of operations to a memory store and a SQLite store and compares them
 * after each step. A step draws an operation, runs it on both, compares the full contents, then
 * reads one random key through each getter. At the end the SQLite store is reopened, to show that
 * the file holds the same state as well.
 */
using Tumblewick.Desktop.Preferences;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>
/// The memory store stands in for the SQLite one in every game test, so the two must not drift:
/// a long seeded mix of operations over a few keys leaves both in the same state at every step.
/// </summary>
public sealed class StoresAgreeTests
{
    /// <summary>
    /// Chosen to collide or break if mishandled: a pair differing in case, an empty key, a quote
    /// and an emoji. The last two k keys end in different lone surrogates, which a plain UTF-8
    /// conversion would turn into the same replacement character.
    /// </summary>
    private static readonly string[] Keys = ["gold", "Gold", "", "a'b", "🐄", "k\uD800", "k\uDBFF", "name"];

    [Fact]
    public void Both_stores_agree_after_every_step_of_a_random_mix_of_operations()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        var memory = new MemoryPreferences();
        var sqlite = SqlitePreferences.Open(folder.Path, log.Add);
        // A constant seed repeats the same sequence on each run, so a failing step can be
        // reproduced.
        var random = new Random(20261222);
        try
        {
            for (int step = 0; step < 1500; step++)
            {
                // Drawn once and applied twice; drawing per store would give them different
                // operations.
                var operation = RandomOperation(random);
                operation(memory);
                operation(sqlite);
                PrefAssert.SameEntries(memory.ReadAll(), sqlite.ReadAll());
                AgreeOnReads(memory, sqlite, Pick(random, Keys));
            }

            sqlite.Dispose();
            sqlite = SqlitePreferences.Open(folder.Path, log.Add);
            PrefAssert.SameEntries(memory.ReadAll(), sqlite.ReadAll());
            Assert.Empty(log);
        }
        finally
        {
            sqlite.Dispose();
        }
    }

    /// <summary>
    /// The limits are cumulative: 25% int, 20% float, 20% string, 15% delete, 2% delete all and 18%
    /// group. A number of 0 selects the edge value, NaN for a float or an empty string; other
    /// strings carry a lone surrogate.
    /// </summary>
    private static Action<IPreferences> RandomOperation(Random random)
    {
        string key = Pick(random, Keys);
        int number = random.Next(-3, 4);
        return random.Next(100) switch
        {
            < 25 => store => store.SetInt(key, number),
            < 45 => store => store.SetFloat(key, number == 0 ? float.NaN : number / 3f),
            < 65 => store => store.SetString(key, number == 0 ? "" : $"v\uDC00{number}"),
            < 80 => store => store.DeleteKey(key),
            < 82 => store => store.DeleteAll(),
            _ => RandomGroup(random),
        };
    }

    /// <summary>
    /// A group has 0 to 4 entries and may repeat a key, so empty groups and the order of writes
    /// within a group are compared too. Its contents are fixed before the action is returned, so
    /// both stores receive the same entries.
    /// </summary>
    private static Action<IPreferences> RandomGroup(Random random)
    {
        var group = new PrefEntry[random.Next(0, 5)];
        for (int i = 0; i < group.Length; i++)
        {
            string key = Pick(random, Keys);
            group[i] = random.Next(3) switch
            {
                0 => PrefEntry.Int(key, random.Next()),
                1 => PrefEntry.Float(key, (float)random.NextDouble()),
                _ => PrefEntry.String(key, key + "!"),
            };
        }

        return store => store.SetAll(group);
    }

    /// <summary>
    /// The key may be missing or hold another kind, so the getters must also agree on what they
    /// return then.
    /// </summary>
    private static void AgreeOnReads(IPreferences memory, IPreferences sqlite, string key)
    {
        Assert.Equal(memory.HasKey(key), sqlite.HasKey(key));
        Assert.Equal(memory.GetInt(key), sqlite.GetInt(key));
        PrefAssert.SameFloat(memory.GetFloat(key), sqlite.GetFloat(key));
        Assert.Equal(memory.GetString(key), sqlite.GetString(key));
    }

    private static string Pick(Random random, string[] choices) => choices[random.Next(choices.Length)];
}

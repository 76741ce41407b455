namespace Tumblewick.Game.Talk;

/// <summary>
/// The line lists: per character (in <c>Characters</c> order) a list per kind of moment, as
/// localisation terms "Ingame/Talk/PREFIX/CASE N"; the perk lines of the three sheep whose perk
/// comes at a stage start, and the single lines for a piggy and the pickups.
/// </summary>
public static class TalkLines
{
    public const string Root = "Ingame/Talk/";

    /// <summary>The list prefix of each character: Fluffy, Daisy, CupCake, Lambton, Woolsky, Viking, Lady, Soldier, Pirate, Farmer, Ninja.</summary>
    public static readonly string[] Prefixes = ["Fluffy", "Girl", "Cupcake", "Construction", "Woolsky", "Viking", "Lady", "Soldier", "Pirate", "Farmer", "Ninja"];

    /// <summary>How many lines each list has, by case.</summary>
    public static readonly (TalkCases Case, string Name, int Count)[] Lists =
    [
        (TalkCases.Intro, "Intro", 2), (TalkCases.Commend, "Commend", 2), (TalkCases.Zapper, "Zapper", 1),
        (TalkCases.ZapNoMetal, "ZapperNoMetal", 1), (TalkCases.AmmoCrate, "AmmoCrate", 1),
    ];

    public const int Daisy = 1;
    public const int Lady = 6;
    public const int Ninja = 10;
    public const int PerkCount = 2;

    public const string SheepGottenTalk = Root + "Piggy";
    public const string GoldGotten = Root + "Gold Got";
    public const string PowerGotten = Root + "Power Got";
    public const string GemGotten = Root + "Gem Got";

    /// <summary>The list of a character and case; empty for a character outside 0 … 10 or a case without lists.</summary>
    public static string[] For(int character, TalkCases talk)
    {
        if (character < 0 || character >= Prefixes.Length)
        {
            return [];
        }
        foreach (var (listCase, name, count) in Lists)
        {
            if (listCase == talk)
            {
                return Terms(Prefixes[character] + "/" + name, count);
            }
        }
        return [];
    }

    /// <summary>The perk lines of Daisy, Lady and Ninja; empty for the others.</summary>
    public static string[] Perk(int character) => character is Daisy or Lady or Ninja ? Terms(Prefixes[character] + "/Perk", PerkCount) : [];

    public static IEnumerable<string> AllTerms()
    {
        for (int c = 0; c < Prefixes.Length; c++)
        {
            foreach (var (talk, _, _) in Lists)
            {
                foreach (var term in For(c, talk))
                {
                    yield return term;
                }
            }
            foreach (var term in Perk(c))
            {
                yield return term;
            }
        }
        yield return SheepGottenTalk;
        yield return GoldGotten;
        yield return PowerGotten;
        yield return GemGotten;
    }

    private static string[] Terms(string list, int count) => [.. Enumerable.Range(1, count).Select(n => Root + list + " " + n)];
}

namespace Tumblewick.Game.Talk;

/// <summary>The moments the commentary sheep speaks about.</summary>
public enum TalkCases
{
    Intro = 0,
    Commend = 1,
    Zapper = 2,
    ZapNoMetal = 3,
    AmmoCrate = 4,
    Perk = 5,
    Piggy = 6,
    GoldGot = 7,
    PowerGot = 8,
    GemGot = 9,
}

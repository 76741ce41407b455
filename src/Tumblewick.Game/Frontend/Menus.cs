namespace Tumblewick.Game.Frontend;

/// <summary>Every screen the front end opens and closes; the values are fixed (1 and 19 belong to none).</summary>
public enum Menus
{
    Shop = 0,
    Sheep = 2,
    Wagon = 3,
    Friends = 4,
    Adventure = 5,
    Daily = 6,
    Options = 7,
    Breifing = 8,
    MissionsOnly = 9,
    FreeGold = 10,
    Rating = 11,
    EndGame = 12,
    EndGameDaily = 13,
    OptionsInGame = 14,
    OpenStockZapper = 15,
    OpenStockPower = 16,
    RankUp = 17,
    StoreChoice = 18,
    GOGGold = 20,
    Workshop = 21,
    ShortOfGold = 22,
}

namespace Tumblewick.Game.Profile;

/// <summary>Owned and chosen sheep and vehicles, and the hat tokens. Every change is stored at once.</summary>
public sealed class Unlocks(GameMemoryShared memory, ProfileWriter writer, AchievementQueue achievements)
{
    public const int TokensForAchievement = 100;

    /// <summary>Owned flag of sheep 1…10 (sheep 0 is always owned).</summary>
    public static readonly string[] SheepFlags =
    [
        "", ProfileKeys.DaisyB, ProfileKeys.CupCakeB, ProfileKeys.LambtonB, ProfileKeys.WoolskyB, ProfileKeys.ThorB, ProfileKeys.LadyB,
        ProfileKeys.SgtB, ProfileKeys.BlackB, ProfileKeys.FarmerB, ProfileKeys.NinjaB,
    ];

    /// <summary>The names perks test the chosen sheep by, for sheep 0…10.</summary>
    public static readonly string[] SheepNames =
        ["Fluffy", "Daisy", "CupCake", "Lambton", "Woolsky", "Thor", "Lady", "Sgt", "Black", "Abralamb", "Shadowhoof"];

    /// <summary>Bought flag of vehicle 1…4 (vehicle 0 is always owned).</summary>
    public static readonly string[] WagonFlags = ["", ProfileKeys.TrainBought, ProfileKeys.CarBought, ProfileKeys.TankBought, ProfileKeys.JuggernautBought];

    public static bool IsSheepNumber(int number) => number >= 0 && number < SheepNames.Length;

    public static bool IsWagonNumber(int number) => number >= 0 && number < WagonFlags.Length;

    public bool OwnsSheep(int number) => number == 0 || (number > 0 && number < SheepFlags.Length && ProfileFields.GetInt(memory, SheepFlags[number]) != 0);

    public bool OwnsWagon(int number) => number == 0 || (number > 0 && number < WagonFlags.Length && ProfileFields.GetInt(memory, WagonFlags[number]) != 0);

    public void BuyChar(int CNum)
    {
        if (CNum >= 1 && CNum < SheepFlags.Length)
        {
            SetFlag(SheepFlags[CNum]);
        }
    }

    /// <summary>Stores any number it is given; the sheep's name changes only for a real sheep.</summary>
    public void SelectChar(int Num)
    {
        if (IsSheepNumber(Num))
        {
            memory.WhichSheep = SheepNames[Num];
        }
        memory.LastCharUsed = Num;
        writer.SetInt(ProfileKeys.LastCharUsed, Num);
    }

    public void BuyWagon(int WNum)
    {
        if (WNum >= 1 && WNum < WagonFlags.Length)
        {
            SetFlag(WagonFlags[WNum]);
        }
    }

    public void SelectWagon(int Num)
    {
        memory.LastWagonUsed = Num;
        writer.SetInt(ProfileKeys.LastWagonUsed, Num);
    }

    /// <summary>The vehicle a daily run forces; nonzero replaces the player's choice at the next start.</summary>
    public void SaveDailyWagon(int i)
    {
        memory.DailyWagonSaved = i;
        writer.SetInt(ProfileKeys.DailyWagonSaved, i);
    }

    /// <summary>One hat: 1 pirate, 2 lady, 3 soldier; then checks the full set and the hundred.</summary>
    public void GetToken(int TokenNum)
    {
        switch (TokenNum)
        {
            case 1:
                writer.SetInt(ProfileKeys.PirateHatCollected, ++memory.PirateHatCollected);
                break;
            case 2:
                writer.SetInt(ProfileKeys.LadyHatCollected, ++memory.LadyHatCollected);
                break;
            case 3:
                writer.SetInt(ProfileKeys.SoldierHatCollected, ++memory.SoldierHatCollected);
                break;
        }
        if (memory.LadyHatCollected >= memory.SLadyTokenMax && memory.SoldierHatCollected >= memory.SSoldierTokenMax
            && memory.PirateHatCollected >= memory.SPirateTokenMax)
        {
            writer.SetInt(ProfileKeys.AllTokensCollected, memory.AllTokensCollected = 1);
        }
        if (memory.PirateHatCollected + memory.LadyHatCollected + memory.SoldierHatCollected >= TokensForAchievement)
        {
            achievements.AppendIfSignedIn(achievements.Ids.HundredTokens);
        }
    }

    private void SetFlag(string key)
    {
        ProfileFields.SetInt(memory, key, 1);
        writer.SetInt(key, 1);
    }
}

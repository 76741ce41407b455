using System.Globalization;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Profile;

/// <summary>
/// The start-up load: a first start writes the whole first-start table in one transaction; every
/// start then reads the stored keys back into the fields and repairs what an old or hand-edited
/// profile may hold (unowned choices, legacy sheep flags), then applies gifts and developer settings.
/// A game start also shuffles the league's draw order; a run's own world leaves both as stored.
/// </summary>
internal sealed class ProfileLoad(GameMemory owner)
{
    // Old profiles kept six sheep under numbered flags: Char1B … Char6B become these.
    private static readonly (string Legacy, string Current)[] LegacySheep =
    [
        (ProfileKeys.Char1B, ProfileKeys.DaisyB), (ProfileKeys.Char2B, ProfileKeys.LambtonB), (ProfileKeys.Char3B, ProfileKeys.LadyB),
        (ProfileKeys.Char4B, ProfileKeys.BlackB), (ProfileKeys.Char5B, ProfileKeys.SgtB), (ProfileKeys.Char6B, ProfileKeys.ThorB),
    ];

    private readonly GameMemoryShared _memory = owner.Memory;
    private readonly ProfileWriter _writer = owner.Writer;

    public void Run()
    {
        // a run's own world loads the profile as its game start left it: no new draw order, no gifts again
        bool gameStart = RunWorlds.RunWorldSwitch.AtGameStart(owner.World);
        _memory.FileExists = _writer.GetInt(ProfileKeys.FileExists);
        if (_memory.FileExists == 0)
        {
            WriteFirstStart();
        }
        else
        {
            RestoreMissingKeys();
            // a profile from before secrets gets one now
            Online.PlayerSecret.Ensure(_writer);
            if (gameStart && _writer.GetInt(ProfileKeys.CurrentLeague) is int league and >= 1 and <= 4)
            {
                owner.Leagues.ShuffleLeague(league);
            }
        }
        ReadStoredKeys();
        RepairTutorial();
        ReadMissionSlots();
        RepairChoices();
        MigrateLegacySheep();
        StageCounter.Reset(_memory);
        CopyTokenTargets();
        owner.GiveLikedPageGifts();
        if (gameStart)
        {
            ApplyDeveloperSettings();
        }
        if (_memory.TUTORIALENABLED == 0)
        {
            PrepareMainMenu();
        }
        GiveSocialLoginGift();
        SilenceWhenSoundIsOff();
    }

    private void SilenceWhenSoundIsOff()
    {
        if (_writer.GetInt(ProfileKeys.SOUNDSTATE) != 1)
        {
            AudioListener.Of(owner.World).Volume = 0f;
        }
    }


    // "FileExists" is in the same group, so a crash leaves either a whole profile or a first start.
    private void WriteFirstStart()
    {
        using (_writer.Group())
        {
            foreach (var entry in StoredKeys.FirstStartTable())
            {
                _writer.Write(entry);
            }
            owner.Leagues.ShuffleLeague(1);
            Online.PlayerSecret.Ensure(_writer);
        }
    }

    // A key of the first-start table that an existing profile lacks (the store left out a row it
    // could not read, or the key was removed by hand) or holds as another kind (text where a number
    // is kept) starts again from its first-start value; the rest of the profile stands.
    private void RestoreMissingKeys()
    {
        var stored = _writer.Prefs.ReadAll().ToDictionary(entry => entry.Key, entry => entry.Kind, StringComparer.Ordinal);
        var repairs = StoredKeys.FirstStartTable().Where(entry => !stored.TryGetValue(entry.Key, out var kind) || kind != entry.Kind).ToList();
        if (repairs.Count == 0)
        {
            return;
        }
        using (_writer.Group())
        {
            foreach (var entry in repairs)
            {
                // a missing key was named by the store already; a key of the wrong kind is named here
                if (stored.TryGetValue(entry.Key, out var kind))
                {
                    owner.World.Log.Info($"profile: '{entry.Key}' was stored as {kind}, not {entry.Kind}; it starts again from its first-start value");
                }
                _writer.Write(entry);
            }
        }
    }

    private void ReadStoredKeys()
    {
        foreach (string key in StoredKeys.LoadedKeys())
        {
            ProfileFields.Load(_memory, _writer.Prefs, key);
        }
    }

    private void RepairTutorial()
    {
        if (_memory.TUTORIALENABLED == 0)
        {
            _memory.TutorialLevels = 0;
            _memory.TuTReset = 0;
        }
        else if (_memory.TUTORIALENABLED == 1)
        {
            _memory.TutorialLevels = 1;
            _memory.TuTReset = 1;
        }
    }

    private void ReadMissionSlots()
    {
        _memory.Mission1Type = MissionType(_memory.MST1, 0);
        _memory.Mission2Type = MissionType(_memory.MST2, 1);
        _memory.Mission3Type = MissionType(_memory.MST3, 2);
        _memory.Mission4Type = MissionType(_memory.MST4, 3);
        _memory.Mission5Type = MissionType(_memory.MST5, 4);
        _memory.Mission6Type = MissionType(_memory.MST6, 5);
        _memory.MSComp = [_memory.MissionComplete1, _memory.MissionComplete2, _memory.MissionComplete3];
    }

    // Only exact enumerator names count ("3" or "shotsfired" never come from the game's own writes);
    // anything else gets the slot's first-start mission so the slot stays usable.
    private static MissionTypes MissionType(string storedName, int slot)
    {
        string name = Enum.GetNames<MissionTypes>().Contains(storedName, StringComparer.Ordinal) ? storedName : StoredKeys.FirstStartMissionNames[slot];
        return Enum.Parse<MissionTypes>(name);
    }

    // A choice that is not owned (or not a vehicle or sheep at all) falls back to the starting one;
    // a vehicle forced by the daily puzzle wins over the player's choice, owned or not.
    private void RepairChoices()
    {
        var unlocks = owner.Unlocks;
        if (!unlocks.OwnsWagon(_memory.LastWagonUsed))
        {
            _memory.LastWagonUsed = 0;
            _writer.SetInt(ProfileKeys.LastWagonUsed, 0);
        }
        if (_memory.DailyWagonSaved != 0)
        {
            _memory.LastWagonUsed = _memory.DailyWagonSaved;
        }
        if (!unlocks.OwnsSheep(_memory.LastCharUsed))
        {
            _memory.LastCharUsed = 0;
            _writer.SetInt(ProfileKeys.LastCharUsed, 0);
        }
        if (_memory.LastWagonUsed < 0)
        {
            _memory.LastWagonUsed = 0;
        }
        ApplyChoices();
    }

    // through the selectors, so the choices are stored and the vehicle and sheep follow them
    private void ApplyChoices()
    {
        var world = owner.World;
        WagonChosen.SetWagon(world, _memory.LastWagonUsed);
        world.Record<CharacterSelectShared>().CCSNUM = _memory.LastCharUsed;
        CharacterSelect.SetChar(world, _memory.LastCharUsed);
    }

    private void MigrateLegacySheep()
    {
        foreach (var (legacy, current) in LegacySheep)
        {
            if (ProfileFields.GetInt(_memory, current) == 0 && _writer.GetInt(legacy) == 1)
            {
                ProfileFields.SetInt(_memory, current, 1);
                _writer.SetInt(current, 1);
            }
        }
    }

    private void CopyTokenTargets()
    {
        var tokens = owner.Settings.Tokens;
        _memory.SPirateTokenMax = tokens.PirateTokenMax;
        _memory.SSoldierTokenMax = tokens.SoldierTokenMax;
        _memory.SLadyTokenMax = tokens.LadyTokenMax;
    }

    // Zero amounts are skipped: they would change nothing but rewrite keys a release start never needs.
    private void ApplyDeveloperSettings()
    {
        var developer = owner.Settings.Developer;
        var wallet = owner.Wallet;
        if (developer.TestGold != 0)
        {
            wallet.GetCoin(developer.TestGold);
        }
        if (developer.TestGems != 0)
        {
            wallet.FoundBug(developer.TestGems);
        }
        if (developer.TestAmmoCrate != 0)
        {
            wallet.BuyBallPouch(developer.TestAmmoCrate);
        }
        if (developer.TestByAdAway)
        {
            _writer.SetInt(ProfileKeys.AdBoughtAway, _memory.AdBoughtAway = 1);
        }
        if (developer.DisableTutorial)
        {
            _writer.SetInt(ProfileKeys.TUTORIALENABLED, _memory.TUTORIALENABLED = 0);
            _writer.SetInt(ProfileKeys.TutorialLevels, _memory.TutorialLevels = 0);
        }
    }

    // An unreadable cooldown end is cleared. A past one is kept: it is a piggy ready and not yet
    // taken, and clearing it would start a new cooldown in its place.
    private void PrepareMainMenu()
    {
        if (_writer.GetInt(ProfileKeys.ShowRewardVid) != 1 && !HasReadablePiggyCooldown())
        {
            _writer.SetString(StoredKeys.PiggyCooldownEnd, "");
        }
        owner.ShowTutorialHiddenButtons();
    }

    private bool HasReadablePiggyCooldown()
    {
        string text = _writer.GetString(StoredKeys.PiggyCooldownEnd);
        return text.Length > 2 && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
    }

    private void GiveSocialLoginGift()
    {
        if (_memory.HasFaceBookAllowed == 1 && _memory.HasFacebookGold == 0)
        {
            var wallet = owner.Wallet;
            wallet.FreeCoin(5000);
            wallet.BuyPowerAmmo(2);
            wallet.BuyMetalAway(2);
            wallet.FoundBug(20);
            // paid once: the flag it is kept under was never set, so every start paid it again
            _writer.SetInt(ProfileKeys.HasFacebookGold, _memory.HasFacebookGold = 1);
        }
    }
}

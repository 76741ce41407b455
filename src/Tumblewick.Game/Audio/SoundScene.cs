/*
 * Assembles the audio side of a game scene in code: one object carrying the effect sources and
 * SoundMusic, another carrying the music player, its low-pass filter and Music. Build takes or
 * creates a clip library and makes both objects inside one batch. In each, the sources come first
 * and the controlling component is added last with its fields already filled, because its start-up
 * code reads them.
 */
using Tumblewick.Game.Audio.Synth;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>Builds the "SoundMusic" and "Music" objects of the game scene with their sources and clips.</summary>
public static class SoundScene
{
    public const string SoundMusicObjectName = "SoundMusic";
    public const string MusicObjectName = "Music";
    /// <summary>
    /// Must cover the Effect fields of SoundMusic: the initialiser below reads up to index 26, so a
    /// smaller count would throw, and a larger one would add sources that no field refers to.
    /// </summary>
    public const int EffectSourceCount = 27;

    /// <summary>
    /// Adds both objects to <paramref name="world"/>; the menu music starts when they wake.
    /// Pass a <paramref name="clips"/> library to share one between worlds (tests, benchmarks).
    /// </summary>
    public static (SoundMusic SoundMusic, Music Music) Build(World world, SoundLibrary? clips = null)
    {
        // Without a library passed in, this world gets a newly created one.
        clips ??= SoundLibrary.Create();
        using (world.BeginBatch())
        {
            // Both objects are complete before the batch is disposed, with the effects built ahead
            // of the music.
            return (BuildSoundMusic(world, clips), BuildMusic(world, clips));
        }
    }

    private static SoundMusic BuildSoundMusic(World world, SoundLibrary c)
    {
        var obj = world.CreateObject(SoundMusicObjectName);
        var s = new AudioSource[EffectSourceCount];
        for (int i = 0; i < s.Length; i++)
        {
            // Array indexes start at 0 but effect numbers at 1, so index 7 becomes Effect8 and
            // gets volume 0.5.
            s[i] = obj.AddComponent(new AudioSource { Volume = EffectVolume(i + 1) });
        }
        // the two engine loops
        s[0].Loop = true;
        // Index 16 is Effect17, the idle loop, and index 0 is Effect, the drive loop. Both repeat
        // until stopped, which the routines in SoundMusic do after a short overlap.
        s[16].Loop = true;
        var sound = new SoundMusic
        {
            Effect = s[0], Effect2 = s[1], Effect3 = s[2], Effect4 = s[3], Effect5 = s[4], Effect6 = s[5],
            Effect7 = s[6], Effect8 = s[7], Effect9 = s[8], Effect10 = s[9], Effect11 = s[10], Effect12 = s[11],
            Effect13 = s[12], Effect14 = s[13], Effect15 = s[14], Effect16 = s[15], Effect17 = s[16], Effect18 = s[17],
            Effect19 = s[18], Effect20 = s[19], Effect21 = s[20], Effect22 = s[21], Effect23 = s[22], Effect24 = s[23],
            Effect25 = s[24], Effect26 = s[25], Effect27 = s[26],
            PitchTuneAmount = 0.04f,
        };
        // Clips go in before the component is added, since its OnEnable hands PointGainM to
        // Effect8 and would otherwise risk giving it null.
        SetClips(sound, c);
        return obj.AddComponent(sound);
    }

    /// <summary>
    /// Copies the library's clips field by field, so a new clip needs a line here as well as a
    /// field in SoundMusic; without it the field stays null or empty and PlayEffect skips a null
    /// clip.
    /// </summary>
    private static void SetClips(SoundMusic s, SoundLibrary c)
    {
        s.DriverOverM = c.DriverOverM;
        s.WheelDriveM = c.WheelDriveM;
        s.StageClearM = c.StageClearM;
        s.GuiButtonUpM = c.GuiButtonUpM;
        s.OpenPiggyM = c.OpenPiggyM;
        s.UseZapperM = c.UseZapperM;
        s.UseAmmoCrateM = c.UseAmmoCrateM;
        s.GoldGainM = c.GoldGainM;
        s.PointGainM = c.PointGainM;
        s.GoldUseM = c.GoldUseM;
        s.FloorMoveUpM = c.FloorMoveUpM;
        s.FloorMoveDownM = c.FloorMoveDownM;
        s.NotificationStart = c.NotificationStart;
        s.NotificationEnd = c.NotificationEnd;
        s.DriveIdle = c.DriveIdle;
        s.TicTocTimeOut = c.TicTocTimeOut;
        s.CantAffordClick = c.CantAffordClick;
        s.BallVanish = c.BallVanish;
        s.PickUpGold = c.PickUpGold;
        s.PickUpPower = c.PickUpPower;
        s.StarSkip = c.StarSkip;
        s.StarClaim = c.StarClaim;
        s.LevelUp = c.LevelUp;
        s.PigUp = c.PigUp;
        s.WagonShoot = c.WagonShoot;
        s.TankShoot = c.TankShoot;
        s.TrainShoot = c.TrainShoot;
        s.CarShoot = c.CarShoot;
        s.JuggaShoot = c.JuggaShoot;
        s.WagonPowShoot = c.WagonPowShoot;
        s.TankPowShoot = c.TankPowShoot;
        s.TrainPowShoot = c.TrainPowShoot;
        s.CarPowShoot = c.CarPowShoot;
        s.JuggaPowShoot = c.JuggaPowShoot;
        s.BuyWagon = c.BuyWagon;
        s.BuyCar = c.BuyCar;
        s.BuyTrain = c.BuyTrain;
        s.BuyTank = c.BuyTank;
    }

    /// <summary>Loops and rumbles sit under the rest; frequent small sounds stay light.</summary>
    private static float EffectVolume(int effect) => effect switch
    {
        1 or 17 => 0.4f,
        2 => 0.9f,
        8 or 6 => 0.5f,
        12 or 13 => 0.7f,
        _ => 0.8f,
    };

    private static Music BuildMusic(World world, SoundLibrary c)
    {
        var obj = world.CreateObject(MusicObjectName);
        // Starts at the normal music level, and this volume is what the fades in SoundMusic move.
        var player = obj.AddComponent(new AudioSource { Loop = true, Volume = Music.NormalVolume, IsMusic = true });
        var filter = obj.AddComponent(new AudioLowPassFilter { CutoffFrequency = 800f });
        // The filter is attached but off, so the music plays unfiltered until something enables
        // it.
        filter.Enabled = false;
        // Player, filter and fade timings are set in the initialiser so they are in place when
        // Music wakes and starts the menu track. The timers and delays are in seconds.
        return obj.AddComponent(new Music
        {
            Menu = c.MenuMusic,
            Game = c.MenuMusic,
            MusicPlayer = player,
            LPF = filter,
            FadeDownTimer = 1.5f,
            FadeUpTimer = 2f,
            FadeDownDelay = 0.2f,
            FadeUpDelay = 0.5f,
        });
    }
}

/*
 * Holds what the scene sets on SoundMusic: the numbered audio sources, the clips they play and the
 * pitch step for scoring. SoundScene fills the fields before it adds the component, so OnEnable
 * already finds them. From then on PlayEffect picks a source and a clip for each request, puts the
 * clip on the source and starts it. Some sources are also used directly by number in the engine
 * hand-over and in Prepare, so renumbering them changes what those steps stop or tune.
 */
using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Audio;

// The scene-set fields of SoundMusic, in the order the scene lists them, and their copy into the
// shared record.
public sealed partial class SoundMusic
{
    /// <summary>
    /// The drive loop, set to repeat by SoundScene. WaitDrive stops it 0.2 seconds after the
    /// vehicle comes to rest, unless the vehicle is driving again by then.
    /// </summary>
    public AudioSource? Effect;
    /// <summary>
    /// Its pitch at enable time becomes SPitch2, the centre of the random pitch for shots from
    /// vehicle 0.
    /// </summary>
    public AudioSource? Effect2;
    /// <summary>
    /// Its pitch at enable time becomes SPitch3, the centre of the random pitch for DriveOver.
    /// </summary>
    public AudioSource? Effect3;
    public AudioSource? Effect4;
    public AudioSource? Effect5;
    public AudioSource? Effect6;
    public AudioSource? Effect7;
    /// <summary>
    /// Receives PointGainM in OnEnable, before any effect is requested; a null source just skips
    /// that step.
    /// </summary>
    public AudioSource? Effect8;
    public AudioSource? Effect9;
    public AudioSource? Effect10;
    public AudioSource? Effect11;
    public AudioSource? Effect12;
    public AudioSource? Effect13;
    public AudioSource? Effect14;
    public AudioSource? Effect15;
    public AudioSource? Effect16;
    /// <summary>
    /// The idle loop, the other repeating source. WaitIdle stops it 0.2 seconds after driving
    /// starts.
    /// </summary>
    public AudioSource? Effect17;
    public AudioSource? Effect18;
    public AudioSource? Effect19;
    public AudioSource? Effect20;
    public AudioSource? Effect21;
    public AudioSource? Effect22;
    public AudioSource? Effect23;
    /// <summary>
    /// Prepare stops this source before a ClaimStar or SkipStar sound starts, so what it was
    /// playing does not run on underneath.
    /// </summary>
    public AudioSource? Effect24;
    public AudioSource? Effect25;
    public AudioSource? Effect26;
    public AudioSource? Effect27;

    /// <summary>
    /// An effect whose chosen clip is null stays silent: PlayEffect returns before it touches the
    /// source.
    /// </summary>
    public AudioClip? DriverOverM;
    public AudioClip? WheelDriveM;
    public AudioClip? StageClearM;
    public AudioClip? GuiButtonUpM;
    public AudioClip? OpenPiggyM;
    public AudioClip? UseZapperM;
    public AudioClip? UseAmmoCrateM;
    public AudioClip? GoldGainM;
    public AudioClip? PointGainM;
    public AudioClip? GoldUseM;
    public AudioClip? FloorMoveUpM;
    public AudioClip? FloorMoveDownM;
    public AudioClip? NotificationStart;
    public AudioClip? NotificationEnd;
    public AudioClip? DriveIdle;
    public AudioClip? TicTocTimeOut;
    public AudioClip? CantAffordClick;
    public AudioClip? BallVanish;
    public AudioClip? PickUpGold;
    public AudioClip? PickUpPower;
    public AudioClip? StarSkip;
    public AudioClip? StarClaim;
    public AudioClip? LevelUp;
    public AudioClip? PigUp;

    /// <summary>
    /// The shot lists start empty, not null, so their length can be read before the scene sets
    /// them.
    /// </summary>
    public AudioClip[] WagonShoot = [];
    public AudioClip[] TankShoot = [];
    public AudioClip[] TrainShoot = [];
    public AudioClip[] CarShoot = [];
    public AudioClip[] JuggaShoot = [];
    public AudioClip[] WagonPowShoot = [];
    public AudioClip[] TankPowShoot = [];
    public AudioClip[] TrainPowShoot = [];
    public AudioClip[] CarPowShoot = [];
    public AudioClip[] JuggaPowShoot = [];

    public AudioClip? BuyWagon;
    public AudioClip? BuyCar;
    public AudioClip? BuyTrain;
    public AudioClip? BuyTank;

    /// <summary>
    /// Pitch added for each block the current shot has toppled. At 0.04, five blocks play
    /// PointsScore at 1 + 0.04 * 5 = 1.2. The effect reads the copy in SoundMusicShared, not this
    /// field.
    /// </summary>
    public float PitchTuneAmount;

    private void CopyToShared(SoundMusicShared shared)
    {
        shared.SEffect = Effect;
        shared.SEffect2 = Effect2;
        shared.SEffect3 = Effect3;
        shared.SEffect4 = Effect4;
        shared.SEffect5 = Effect5;
        shared.SEffect6 = Effect6;
        shared.SEffect7 = Effect7;
        shared.SEffect8 = Effect8;
        shared.SEffect9 = Effect9;
        shared.SEffect10 = Effect10;
        shared.SEffect11 = Effect11;
        shared.SEffect12 = Effect12;
        shared.SEffect13 = Effect13;
        shared.SEffect14 = Effect14;
        shared.SEffect15 = Effect15;
        shared.SEffect16 = Effect16;
        shared.SEffect17 = Effect17;
        shared.SEffect18 = Effect18;
        shared.SEffect19 = Effect19;
        shared.SEffect20 = Effect20;
        shared.SEffect21 = Effect21;
        shared.SEffect22 = Effect22;
        shared.SEffect23 = Effect23;
        shared.SEffect24 = Effect24;
        shared.SEffect25 = Effect25;
        shared.SEffect26 = Effect26;
        shared.SEffect27 = Effect27;
        shared.SDriverOverM = DriverOverM;
        shared.SWheelDriveM = WheelDriveM;
        shared.SStageClearM = StageClearM;
        shared.SGuiButtonUpM = GuiButtonUpM;
        shared.SOppenPiggyM = OpenPiggyM;
        shared.SUseZapperM = UseZapperM;
        shared.SUseAmmoCrateM = UseAmmoCrateM;
        shared.SGoldGainM = GoldGainM;
        shared.SPointGainM = PointGainM;
        shared.SGoldUseM = GoldUseM;
        shared.SFloorMoveUpM = FloorMoveUpM;
        shared.SFloorMoveDownM = FloorMoveDownM;
        shared.SNotifationStart = NotificationStart;
        shared.SNotificationEnd = NotificationEnd;
        shared.SDriveIdle = DriveIdle;
        shared.STicTocTimeOut = TicTocTimeOut;
        shared.SCantAffordClick = CantAffordClick;
        shared.SBallVanish = BallVanish;
        shared.SPickUpGold = PickUpGold;
        shared.SPickUpPower = PickUpPower;
        shared.SStarSkip = StarSkip;
        shared.SStarClaim = StarClaim;
        shared.SLevelUp = LevelUp;
        shared.SPigUp = PigUp;
        shared.SWagonShoot = WagonShoot;
        shared.STankShoot = TankShoot;
        shared.STrainShoot = TrainShoot;
        shared.SCarShoot = CarShoot;
        shared.SJuggaShoot = JuggaShoot;
        shared.SWagonPowShoot = WagonPowShoot;
        shared.STankPowShoot = TankPowShoot;
        shared.STrainPowShoot = TrainPowShoot;
        shared.SCarPowShoot = CarPowShoot;
        shared.SJuggaPowShoot = JuggaPowShoot;
        shared.SBuyWagon = BuyWagon;
        shared.SBuyCar = BuyCar;
        shared.SBuyTrain = BuyTrain;
        shared.SBuyTank = BuyTank;
        shared.SPitchTuneAmount = PitchTuneAmount;
    }
}

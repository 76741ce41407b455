using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Audio;

/// <summary>
/// The sound effects as the whole game reaches them: <see cref="SoundMusic"/> copies its sources and
/// clips here when enabled. One per world.
/// </summary>
public sealed class SoundMusicShared
{
    public AudioSource? SEffect;
    public AudioSource? SEffect2;
    public AudioSource? SEffect3;
    public AudioSource? SEffect4;
    public AudioSource? SEffect5;
    public AudioSource? SEffect6;
    public AudioSource? SEffect7;
    public AudioSource? SEffect8;
    public AudioSource? SEffect9;
    public AudioSource? SEffect10;
    public AudioSource? SEffect11;
    public AudioSource? SEffect12;
    public AudioSource? SEffect13;
    public AudioSource? SEffect14;
    public AudioSource? SEffect15;
    public AudioSource? SEffect16;
    public AudioSource? SEffect17;
    public AudioSource? SEffect18;
    public AudioSource? SEffect19;
    public AudioSource? SEffect20;
    public AudioSource? SEffect21;
    public AudioSource? SEffect22;
    public AudioSource? SEffect23;
    public AudioSource? SEffect24;
    public AudioSource? SEffect25;
    public AudioSource? SEffect26;
    public AudioSource? SEffect27;

    public AudioClip? SDriverOverM;
    public AudioClip? SWheelDriveM;
    public AudioClip? SStageClearM;
    public AudioClip? SGuiButtonUpM;
    public AudioClip? SOppenPiggyM;
    public AudioClip? SUseZapperM;
    public AudioClip? SUseAmmoCrateM;
    public AudioClip? SGoldGainM;
    public AudioClip? SPointGainM;
    public AudioClip? SGoldUseM;
    public AudioClip? SFloorMoveUpM;
    public AudioClip? SFloorMoveDownM;
    public AudioClip? SNotifationStart;
    public AudioClip? SNotificationEnd;
    public AudioClip? SDriveIdle;
    public AudioClip? STicTocTimeOut;
    public AudioClip? SCantAffordClick;
    public AudioClip? SBallVanish;
    public AudioClip? SPickUpGold;
    public AudioClip? SPickUpPower;
    public AudioClip? SStarSkip;
    public AudioClip? SStarClaim;
    public AudioClip? SLevelUp;
    public AudioClip? SPigUp;

    public AudioClip[] SWagonShoot = [];
    public AudioClip[] STankShoot = [];
    public AudioClip[] STrainShoot = [];
    public AudioClip[] SCarShoot = [];
    public AudioClip[] SJuggaShoot = [];
    public AudioClip[] SWagonPowShoot = [];
    public AudioClip[] STankPowShoot = [];
    public AudioClip[] STrainPowShoot = [];
    public AudioClip[] SCarPowShoot = [];
    public AudioClip[] SJuggaPowShoot = [];

    public AudioClip? SBuyWagon;
    public AudioClip? SBuyCar;
    public AudioClip? SBuyTrain;
    public AudioClip? SBuyTank;

    public float SPitchTuneAmount;
    public float SPitch2 = 1f;
    public float SPitch3 = 1f;

    /// <summary>Set to end a running music fade at its next step.</summary>
    public bool StopPlayNow;
}

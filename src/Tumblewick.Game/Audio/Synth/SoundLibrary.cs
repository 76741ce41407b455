/*
 * Renders the game's clip set and holds it as named properties. Create starts four pool tasks, for
 * music, shots, effects and purchases; the groups run in parallel, while the recipes inside a
 * group run one after another. Each task returns its result by position, and Assemble maps
 * positions to properties. The order in Create's arrays and the indexes in Assemble therefore form
 * one contract and must change together.
 */
using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Audio.Synth;

/// <summary>Every clip of the game, synthesised at start-up; the recipes run side by side on the thread pool.</summary>
public sealed class SoundLibrary
{
    /// <summary>
    /// The compiler rejects an Assemble that leaves out a required property, but not one that pairs
    /// it with the wrong index: a swap compiles and simply plays the wrong sound.
    /// </summary>
    public required AudioClip DriverOverM { get; init; }
    /// <summary>
    /// This and DriveIdle come from EngineRecipes and are built to loop.
    /// </summary>
    public required AudioClip WheelDriveM { get; init; }
    public required AudioClip StageClearM { get; init; }
    public required AudioClip GuiButtonUpM { get; init; }
    public required AudioClip OpenPiggyM { get; init; }
    public required AudioClip UseZapperM { get; init; }
    public required AudioClip UseAmmoCrateM { get; init; }
    public required AudioClip GoldGainM { get; init; }
    public required AudioClip PointGainM { get; init; }
    public required AudioClip GoldUseM { get; init; }
    /// <summary>
    /// FloorMoveUpM and FloorMoveDownM come from one recipe, called with true for up and false for
    /// down; the two notification clips are paired the same way, true for the start.
    /// </summary>
    public required AudioClip FloorMoveUpM { get; init; }
    public required AudioClip FloorMoveDownM { get; init; }
    public required AudioClip NotificationStart { get; init; }
    public required AudioClip NotificationEnd { get; init; }
    public required AudioClip DriveIdle { get; init; }
    public required AudioClip TicTocTimeOut { get; init; }
    public required AudioClip CantAffordClick { get; init; }
    public required AudioClip BallVanish { get; init; }
    public required AudioClip PickUpGold { get; init; }
    public required AudioClip PickUpPower { get; init; }
    public required AudioClip StarSkip { get; init; }
    public required AudioClip StarClaim { get; init; }
    public required AudioClip LevelUp { get; init; }
    public required AudioClip PigUp { get; init; }
    /// <summary>
    /// Each shot array holds ShotRecipes.Takes versions of one shot, ordered from the lowest pitch
    /// to the highest.
    /// </summary>
    public required AudioClip[] WagonShoot { get; init; }
    public required AudioClip[] TankShoot { get; init; }
    public required AudioClip[] TrainShoot { get; init; }
    public required AudioClip[] CarShoot { get; init; }
    public required AudioClip[] JuggaShoot { get; init; }
    /// <summary>
    /// The power arrays come from the same ShotRecipes methods as the plain ones, called with true.
    /// </summary>
    public required AudioClip[] WagonPowShoot { get; init; }
    public required AudioClip[] TankPowShoot { get; init; }
    public required AudioClip[] TrainPowShoot { get; init; }
    public required AudioClip[] CarPowShoot { get; init; }
    public required AudioClip[] JuggaPowShoot { get; init; }
    public required AudioClip BuyWagon { get; init; }
    public required AudioClip BuyCar { get; init; }
    public required AudioClip BuyTrain { get; init; }
    public required AudioClip BuyTank { get; init; }
    /// <summary>
    /// The whistle on its own. BuyTrain contains a separate rendering of it, followed by the till.
    /// </summary>
    public required AudioClip TrainWhistle { get; init; }
    public required AudioClip MenuMusic { get; init; }

    /// <summary>Every clip once, for tools that render or check them all.</summary>
    public IEnumerable<AudioClip> All =>
    [
        DriverOverM, WheelDriveM, StageClearM, GuiButtonUpM, OpenPiggyM, UseZapperM, UseAmmoCrateM, GoldGainM,
        PointGainM, GoldUseM, FloorMoveUpM, FloorMoveDownM, NotificationStart, NotificationEnd, DriveIdle,
        TicTocTimeOut, CantAffordClick, BallVanish, PickUpGold, PickUpPower, StarSkip, StarClaim, LevelUp, PigUp,
        .. WagonShoot, .. TankShoot, .. TrainShoot, .. CarShoot, .. JuggaShoot,
        .. WagonPowShoot, .. TankPowShoot, .. TrainPowShoot, .. CarPowShoot, .. JuggaPowShoot,
        BuyWagon, BuyCar, BuyTrain, BuyTank, TrainWhistle, MenuMusic,
    ];

    /// <summary>
    /// Blocks until the whole set is rendered and caches nothing, so a second call does all the
    /// work again and returns new clips.
    /// </summary>
    public static SoundLibrary Create()
    {
        // the long music track starts first so the short effects fill the other threads meanwhile
        var music = Task.Run(MenuTrack.Create);
        // Five plain shots, then the same five vehicles with power, so a vehicle's power shot sits
        // five places after its plain one: the tank is s[1] and s[6].
        var shots = Task.Run(() => new[]
        {
            ShotRecipes.Wagon(false), ShotRecipes.Tank(false), ShotRecipes.Train(false), ShotRecipes.Car(false), ShotRecipes.Juggernaut(false),
            ShotRecipes.Wagon(true), ShotRecipes.Tank(true), ShotRecipes.Train(true), ShotRecipes.Car(true), ShotRecipes.Juggernaut(true),
        });
        // Twenty-four clips, read as e[0] to e[23]. Inserting one in the middle shifts those after
        // it: a clip added before FloorMove(true) would move that from e[10] to e[11], the index
        // read for FloorMoveDownM. Adding at the end leaves the other indexes alone.
        var effects = Task.Run(() => new[]
        {
            EffectRecipes.DriveOver(), EngineRecipes.Drive(), EffectRecipes.StageClear(), EffectRecipes.ButtonUp(),
            EffectRecipes.OpenPiggy(), EffectRecipes.UseZapper(), EffectRecipes.UseAmmoCrate(), EffectRecipes.GoldGain(),
            EffectRecipes.PointGain(), EffectRecipes.GoldUse(), EffectRecipes.FloorMove(true), EffectRecipes.FloorMove(false),
            EffectRecipes.Notification(true), EffectRecipes.Notification(false), EngineRecipes.Idle(), EffectRecipes.TicToc(),
            EffectRecipes.CantAfford(), EffectRecipes.BallVanish(), EffectRecipes.PickUpGold(), EffectRecipes.PickUpPower(),
            EffectRecipes.StarSkip(), EffectRecipes.StarClaim(), EffectRecipes.LevelUp(), EffectRecipes.PigUp(),
        });
        // The whistle rides along as the fifth entry, p[4], after the four purchases.
        var purchases = Task.Run(() => new[]
        {
            PurchaseRecipes.Wagon(), PurchaseRecipes.Car(), PurchaseRecipes.Train(), PurchaseRecipes.Tank(), EffectRecipes.TrainWhistle(),
        });
        // Each Result waits for its task, and a recipe that threw surfaces here as an
        // AggregateException, so no partly filled library is returned.
        return Assemble(effects.Result, shots.Result, purchases.Result, music.Result);
    }

    /// <summary>
    /// The parameters are the effects, shots, purchases and music groups, in the order Create
    /// passes them. A group with too few entries fails here with an IndexOutOfRangeException, while
    /// surplus entries would be ignored without a sign.
    /// </summary>
    private static SoundLibrary Assemble(AudioClip[] e, AudioClip[][] s, AudioClip[] p, AudioClip music) => new()
    {
        DriverOverM = e[0], WheelDriveM = e[1], StageClearM = e[2], GuiButtonUpM = e[3], OpenPiggyM = e[4],
        UseZapperM = e[5], UseAmmoCrateM = e[6], GoldGainM = e[7], PointGainM = e[8], GoldUseM = e[9],
        FloorMoveUpM = e[10], FloorMoveDownM = e[11], NotificationStart = e[12], NotificationEnd = e[13],
        DriveIdle = e[14], TicTocTimeOut = e[15], CantAffordClick = e[16], BallVanish = e[17], PickUpGold = e[18],
        PickUpPower = e[19], StarSkip = e[20], StarClaim = e[21], LevelUp = e[22], PigUp = e[23],
        WagonShoot = s[0], TankShoot = s[1], TrainShoot = s[2], CarShoot = s[3], JuggaShoot = s[4],
        WagonPowShoot = s[5], TankPowShoot = s[6], TrainPowShoot = s[7], CarPowShoot = s[8], JuggaPowShoot = s[9],
        BuyWagon = p[0], BuyCar = p[1], BuyTrain = p[2], BuyTank = p[3], TrainWhistle = p[4],
        MenuMusic = music,
    };
}

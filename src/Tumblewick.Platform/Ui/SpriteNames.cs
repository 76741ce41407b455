/*
 * Holds the string keys that link code which draws a sprite to the set that supplies its image.
 * Single names are constants, which Toggle for one assigns to its SpriteName, while the arrays
 * group names so that a caller can choose one by number. The list at the end gathers the constants
 * and the portraits together, so a new name has to be added both as a constant and there. Nothing
 * here checks a name, so a misspelt value still compiles. The arrays are shared and their elements
 * can be overwritten, so callers must only read them.
 */
namespace Tumblewick.Platform.Ui;

/// <summary>
/// Every sprite the game asks for by name. The desktop host generates each of them at start-up;
/// a name missing from its set draws as a magenta placeholder.
/// </summary>
public static class SpriteNames
{
    // panels and buttons (nine-slice)
    public const string PanelWhite = "Panel_white";
    public const string PanelGreen = "Panel_green";
    public const string PanelGreenDown = "Panel_green_down";
    public const string PanelBlue = "Panel_blue";
    public const string PanelRed = "Panel_red";
    public const string PanelYellow = "Panel_yellow";
    public const string PanelDark = "Panel_dark";
    public const string White = "White";

    // in-run controls
    public const string ButtonRight = "IG_Button_Right";
    public const string ButtonRightDown = "IG_Button_RightDown";
    public const string ButtonLeft = "IG_Button_Left";
    public const string ButtonLeftDown = "IG_Button_LeftDown";
    public const string ButtonFire = "IG_Button_Fire";
    public const string ButtonFireDown = "IG_Button_FireDown";
    /// <summary>
    /// The space and the 1 belong to the name. Sprites are asked for by the exact string, so
    /// tidying it here alone would break the match.
    /// </summary>
    public const string ProgressFill = "IG_Panel_ProgressFill 1";
    public const string ProgressFillGreen = "IG_Panel_ProgressFillGreen";
    public const string ProgressBack = "IG_Panel_ProgressBack";

    // leagues and hats
    public const string League1 = "League 1";
    /// <summary>
    /// League names contain a space where the other groups use underscores, so they can't be built
    /// from a common pattern.
    /// </summary>
    public const string League2 = "League 2";
    public const string League3 = "League 3";
    public const string League4 = "League 4";
    public const string LadyHat = "LadyHat_icon";
    public const string SoldierHat = "SoldierHat_icon";
    public const string PirateHat = "PirateHat_icon";

    // icons
    public const string Gold = "Icon_Gold";
    public const string Gem = "Icon_Gem";
    public const string Star = "Icon_Star";
    public const string StarEmpty = "Icon_StarEmpty";
    public const string Shot = "Icon_Shot";
    public const string Zapper = "Icon_Zapper";
    public const string PowerShot = "Icon_PowerShot";
    public const string AmmoCrate = "Icon_AmmoCrate";
    public const string Pause = "Icon_Pause";
    public const string Sound = "Icon_Sound";
    public const string SoundOff = "Icon_SoundOff";
    public const string Sheep = "Icon_Sheep";
    public const string Piggy = "Icon_Piggy";
    public const string Wagon = "Icon_Wagon";
    public const string Train = "Icon_Train";
    public const string Car = "Icon_Car";
    public const string Tank = "Icon_Tank";
    public const string Juggernaut = "Icon_Juggernaut";
    public const string Check = "Icon_Check";
    public const string Close = "Icon_Close";
    public const string Lock = "Icon_Lock";

    // the reward panel: gold piles smallest first, the golden pig and the cracked pig
    public const string GoldPile1 = "Reward_GoldPile1";
    public const string GoldPile2 = "Reward_GoldPile2";
    public const string GoldPile3 = "Reward_GoldPile3";
    public const string GoldPile4 = "Reward_GoldPile4";
    public const string GoldPile5 = "Reward_GoldPile5";
    /// <summary>
    /// Both pigs keep the Icon_ prefix although they sit with the reward panel, and they are not
    /// part of GoldPiles.
    /// </summary>
    public const string PiggyGolden = "Icon_PiggyGolden";
    public const string PiggyCracked = "Icon_PiggyCracked";

    // the shop's upgrade tracks
    public const string Bomb = "Icon_Bomb";
    public const string Rocket = "Icon_Rocket";
    public const string Speed = "Icon_Speed";

    // the tutorial's pictures and highlights, and the aiming crosshair
    public const string KeyA = "Key_A";
    public const string KeyD = "Key_D";
    public const string KeySpace = "Key_Space";
    public const string TutorialDrag = "Tutorial_Drag";
    public const string Highlight = "Tutorial_Highlight";
    public const string CrossHair = "IG_CrossHair";

    // the commentary sheep: a round frame, a bubble, and a portrait per character (Fluffy 0 … Ninja 10)
    public const string PortraitFrame = "Talk_Frame";
    public const string SpeechBubble = "Talk_Bubble";

    /// <summary>
    /// The position is the character's number, so Portraits[5] is the Viking. Inserting or
    /// reordering entries would give later characters the wrong face; append instead. These names
    /// have no constants of their own. This field must stay above All, because static fields are
    /// initialised in textual order and All copies from it.
    /// </summary>
    public static readonly string[] Portraits =
    [
        "Portrait_Fluffy", "Portrait_Daisy", "Portrait_CupCake", "Portrait_Lambton", "Portrait_Woolsky", "Portrait_Viking",
        "Portrait_Lady", "Portrait_Soldier", "Portrait_Pirate", "Portrait_Farmer", "Portrait_Ninja",
    ];

    // parts of the toolkit's own widgets
    public const string ToggleBox = "Toggle_Box";
    public const string ToggleCheck = "Toggle_Check";
    public const string SliderTrack = "Slider_Track";
    public const string SliderFill = "Slider_Fill";
    public const string SliderThumb = "Slider_Thumb";

    /// <summary>The vehicle icons in the game's vehicle order (wagon, train, car, tank, juggernaut).</summary>
    public static readonly string[] Vehicles = [Wagon, Train, Car, Tank, Juggernaut];

    /// <summary>
    /// Smallest first and counted from zero, so GoldPiles[0] is GoldPile1 and GoldPiles[4] is
    /// GoldPile5; an index of 5 throws.
    /// </summary>
    public static readonly string[] GoldPiles = [GoldPile1, GoldPile2, GoldPile3, GoldPile4, GoldPile5];

    /// <summary>
    /// Written out by hand, with only the portraits spread in, so a constant left out here goes
    /// unnoticed by the compiler. Vehicles and gold piles are listed by constant, not through their
    /// arrays, which keeps each name in the list once. Were Portraits declared below, it would
    /// still be null here and the class would fail to initialise.
    /// </summary>
    public static readonly string[] All =
    [
        PanelWhite, PanelGreen, PanelGreenDown, PanelBlue, PanelRed, PanelYellow, PanelDark, White,
        ButtonRight, ButtonRightDown, ButtonLeft, ButtonLeftDown, ButtonFire, ButtonFireDown,
        ProgressFill, ProgressFillGreen, ProgressBack,
        League1, League2, League3, League4, LadyHat, SoldierHat, PirateHat,
        Gold, Gem, Star, StarEmpty, Shot, Zapper, PowerShot, AmmoCrate, Pause, Sound, SoundOff, Sheep, Piggy,
        Wagon, Train, Car, Tank, Juggernaut, Check, Close, Lock,
        GoldPile1, GoldPile2, GoldPile3, GoldPile4, GoldPile5, PiggyGolden, PiggyCracked, Bomb, Rocket, Speed,
        ToggleBox, ToggleCheck, SliderTrack, SliderFill, SliderThumb,
        KeyA, KeyD, KeySpace, TutorialDrag, Highlight, CrossHair, PortraitFrame, SpeechBubble,
        .. Portraits,
    ];
}

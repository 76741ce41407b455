using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Frontend;

// The in-run Zapper, PowerShot and ammo crate buttons and their cooldowns.
public sealed partial class RunController
{
    public const int PowerUpCooldownStages = 4;
    public const int FirstCratePrice = 2;
    public const int MaxCratePrice = 256;
    public const float CrateLatestSeconds = 0.25f;

    private bool StagePlayable => Round.LevelPlaying && !Checker.celebration;

    /// <summary>The HUD's Zapper: every metal piece of the tower goes; the button empties for four stages.</summary>
    public void UseMetalZapper()
    {
        bool stocked = Memory.MetalAway > 0;
        if (Memory.MetalZapDelay > 0 || !stocked || Round.ThisMuchMetal <= 0 || !StagePlayable)
        {
            if (stocked && Round.ThisMuchMetal <= 0 && StagePlayable)
            {
                _talk?.SendSheepIn(Talk.TalkCases.ZapNoMetal);
            }
            return;
        }
        Checker.ToppleCountThisShot = 0;
        Memory.MetalZapDelay = PowerUpCooldownStages;
        _talk?.SendSheepIn(Talk.TalkCases.Zapper);
        SoundMusic.PlayEffect(World, EffectType.Zapper);
        Memory.GMMetalAwayUsed += 1;
        _profile.Wallet.UseMetalAway();
        Checker.MetalAwayOn = true;
        Hud.Zapper.ShowUsed(Memory.MetalAway);
        Round.ThisMuchMetal = 0;
    }

    /// <summary>The HUD's PowerShot: the next shot is a PowerShot; the button empties for four stages.</summary>
    public void UsePowerShot()
    {
        var shots = World.Record<ProjActivationShared>();
        if (shots.PowerShotON)
        {
            return;
        }
        if (Memory.PowerShotDelay > 0 || Memory.PowerAmmo <= 0 || Movement.ShotsAvailable <= 0 || !StagePlayable)
        {
            return;
        }
        Checker.ToppleCountThisShot = 0;
        Memory.PowerShotDelay = PowerUpCooldownStages;
        _talk?.SendSheepIn(Talk.TalkCases.Intro);
        SoundMusic.PlayEffect(World, EffectType.PickUpPower);
        Memory.GMPowerAmmoUsed += 1;
        _profile.Wallet.UsePowerAmmo();
        Hud.PowerShot.ShowUsed(Memory.PowerAmmo);
        shots.PowerShotON = true;
        Vehicle.WagonChosen.PowerEffectOf(World)?.SetActive(true);
    }

    private void OnCooldownStepped(PowerUpCooldownStepped stepped)
    {
        if (stepped.Which == PowerUp.Zapper)
        {
            ReduceCoolDownZapper(stepped.StagesLeft);
        }
        else
        {
            ReduceCoolDownPowerShot(stepped.StagesLeft);
        }
    }

    private void OnCooldownEnded(PowerUpCooldownEnded ended)
    {
        if (ended.Which == PowerUp.Zapper)
        {
            ResetCoolDownZapper();
        }
        else
        {
            ResetCoolDownPowerShot();
        }
    }

    /// <summary>The Zapper's cooldown after a stage: a third full with two or more stages left, two thirds with one.</summary>
    public void ReduceCoolDownZapper(int CoolDownLeft)
    {
        Hud.Zapper.Counter.Text = Number(Memory.MetalAway);
        if (CoolDownLeft <= 0)
        {
            ResetCoolDownZapper();
            return;
        }
        Hud.Zapper.UseFill.FillAmount = CoolDownFill(CoolDownLeft);
    }

    public void ReduceCoolDownPowerShot(int CoolDownLeft)
    {
        Hud.PowerShot.Counter.Text = Number(Memory.PowerAmmo);
        if (CoolDownLeft <= 0)
        {
            ResetCoolDownPowerShot();
            return;
        }
        Hud.PowerShot.UseFill.FillAmount = CoolDownFill(CoolDownLeft);
    }

    public static float CoolDownFill(int stagesLeft) => stagesLeft == 1 ? 0.66f : 0.33f;

    /// <summary>The Zapper is ready again (only with one in stock: none owned leaves the buy button).</summary>
    public void ResetCoolDownZapper()
    {
        if (Memory.MetalAway <= 0)
        {
            return;
        }
        Memory.MetalZapDelay = 0;
        Hud.Zapper.ShowStock(Memory.MetalAway);
    }

    public void ResetCoolDownPowerShot()
    {
        if (Memory.PowerAmmo <= 0)
        {
            return;
        }
        Memory.PowerShotDelay = 0;
        Hud.PowerShot.ShowStock(Memory.PowerAmmo);
    }

    /// <summary>
    /// The countdown's crate: gems for a full load of shots, the price doubling with each crate of the
    /// run (2, 4, 8 … never above 256); both power-up cooldowns end.
    /// </summary>
    public void UseAmmoCrate()
    {
        // the first crate's price is set when the countdown shows; one bought before that still costs 2
        int price = Memory.SuppliesNeeded <= 0 ? FirstCratePrice : Memory.SuppliesNeeded;
        if (!StagePlayable || Checker.EndGameTimer <= CrateLatestSeconds || !_profile.Wallet.TrySpend(Currency.Gems, price))
        {
            return;
        }
        if (Round.PlayDaily)
        {
            World.Record<EndTimerBarShared>().CanCountDown = false;
        }
        else
        {
            World.Record<EndTimerNormalShared>().CanCountDown = false;
        }
        if (Memory.AndroidIsSignedIn == 1)
        {
            _talk?.SendSheepIn(Talk.TalkCases.AmmoCrate);
        }
        SoundMusic.PlayEffect(World, EffectType.AmmoCrate);
        ResetShotsLabel();
        Memory.GMGemsUsed += 1;
        // the ammo-crate missions count the crates bought
        Memory.GMBallPouchUsed += 1;
        Memory.SuppliesNeeded = Math.Min(price * 2, MaxCratePrice);
        ShotBudget.GiveBack(World, Movement.ShotsLeft);
        Memory.PowerShotDelay = 0;
        Memory.MetalZapDelay = 0;
        ResetCoolDownPowerShot();
        ResetCoolDownZapper();
    }

    /// <summary>Connects the HUD power-ups' use buttons and the countdown's ammo crate.</summary>
    internal void WirePowerUps()
    {
        Hud.Zapper.Use.Clicked += UseMetalZapper;
        Hud.PowerShot.Use.Clicked += UsePowerShot;
        if (World.Scene.FindIncludingInactive(HudScene.AmmoCrateButtonName)?.GetComponent<Platform.Ui.Button>() is { } crate)
        {
            crate.Clicked += UseAmmoCrate;
        }
    }
}

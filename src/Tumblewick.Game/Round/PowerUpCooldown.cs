namespace Tumblewick.Game.Round;

/// <summary>The HUD's two power-ups, each with a cooldown counted in stages.</summary>
public enum PowerUp
{
    Zapper,
    PowerShot,
}

/// <summary>A power-up's cooldown moved on a stage: <see cref="StagesLeft"/> stages still to wait (0 or less: ready).</summary>
public sealed record PowerUpCooldownStepped(PowerUp Which, int StagesLeft);

/// <summary>A power-up's cooldown is over: its button is ready again.</summary>
public sealed record PowerUpCooldownEnded(PowerUp Which);

/// <summary>The daily tower is cleared: today is won and the daily end screen is due.</summary>
public sealed record DailyTowerCleared;

namespace Tumblewick.Game.Round;

/// <summary>The HUD's two power-ups, each with a cooldown counted in stages.</summary>
public enum PowerUp
{
    Zapper,
    PowerShot,
}

namespace Tumblewick.Game.Models;

/// <summary>The shots there are models for: one per vehicle gun, and the star the ninja throws.</summary>
public enum ProjectileKind
{
    /// <summary>The wagon's cannon ball.</summary>
    Ball,

    /// <summary>One bullet of the train's string.</summary>
    Bullet,

    CarShot,
    Shell,
    JuggernautShot,
    NinjaStar,
}

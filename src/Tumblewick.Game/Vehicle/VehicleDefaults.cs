/*
 * Holds five ready-made setups, each pairing the vehicle's own figures with a GunSetup for its
 * shots, and lists them in All. Once a setup is the one in MovementShared.Vehicle, StartingShots
 * gives the shot budget, IngameSpeed the driving speed in degrees per second and ShotDelayTimer
 * the wait before CanShoot returns. Gun fields that a setup leaves out keep GunSetup's own
 * defaults.
 */
namespace Tumblewick.Game.Vehicle;

/// <summary>
/// The vehicles as the game ships them (content/settings/vehicles.json holds the same values):
/// each plays differently: one heavy ball, a string of instant hits, a fan of bouncing slugs, a
/// blasting shell, a growing spiked ball.
/// </summary>
internal static class VehicleDefaults
{
    /// <summary>
    /// At 40 degrees per second a full lap takes 360 / 40 = 9 seconds; Movement adds 5 to the speed
    /// for each upgrade level.
    /// </summary>
    public static readonly VehicleSetup Wagon = new()
    {
        Name = "Zer Uzude", StartingShots = 5, IngameSpeed = 40f, ShotDelayTimer = 0.6f, WagonCrossHair = 0,
        Gun = new GunSetup
        {
            Model = "Ball", Behaviour = ShotKinds.Disappear, PowerBehaviour = ShotKinds.Explode,
            Velocities = [45f], PowerVelocities = [55f], Radius = 0.21f, Mass = 10f,
        },
    };

    /// <summary>
    /// Timers has one entry for each of the five hits in shotsFiredPerShot, yet Movement.Shoot
    /// counts the whole string as one shot used.
    /// </summary>
    public static readonly VehicleSetup Train = new()
    {
        Name = "Divariza Zerezaz", StartingShots = 4, IngameSpeed = 50f, ShotDelayTimer = 0.3f, WagonCrossHair = 3,
        Gun = new GunSetup
        {
            Model = "Bullet", Behaviour = ShotKinds.Hit, PowerBehaviour = ShotKinds.Hit,
            TimerUsed = true, shotsFiredPerShot = 5, isTrain = true, ShellTypeShot = true,
            Timers = [0.12f, 0.12f, 0.12f, 0.12f, 0.12f], TrainRayForce = 1500f, forceAddition = 0.5f,
        },
    };

    /// <summary>
    /// Timers, Spread and both velocity lists hold one entry for each of the three slugs, so a
    /// change to shotsFiredPerShot needs all four changed with it.
    /// </summary>
    public static readonly VehicleSetup Car = new()
    {
        Name = "Vaz Everav", StartingShots = 4, IngameSpeed = 60f, ShotDelayTimer = 0.4f, WagonCrossHair = 1,
        Gun = new GunSetup
        {
            Model = "CarShot", Behaviour = ShotKinds.Bounce, PowerBehaviour = ShotKinds.Multiply,
            TimerUsed = true, shotsFiredPerShot = 3, Timers = [0.1f, 0.1f, 0.1f], Spread = [0f, -2.5f, 2.5f],
            Velocities = [50f, 50f, 50f], PowerVelocities = [45f, 45f, 45f], Radius = 0.2f, Mass = 6f,
        },
    };

    public static readonly VehicleSetup Tank = new()
    {
        Name = "Zeroruzirod", StartingShots = 4, IngameSpeed = 30f, ShotDelayTimer = 0.8f, WagonCrossHair = 2,
        Gun = new GunSetup
        {
            Model = "Shell", Behaviour = ShotKinds.Shell, PowerBehaviour = ShotKinds.Shell,
            ShellTypeShot = true, TankPowerShot = true, TankForce = 100f,
            ShellForce = 15f, ShellRadius = 5f, PowerShellForce = 30f, PowerShellRadius = 8f,
        },
    };

    public static readonly VehicleSetup Juggernaut = new()
    {
        Name = "Juggernaut", StartingShots = 5, IngameSpeed = 45f, ShotDelayTimer = 0.5f, WagonCrossHair = 2,
        Gun = new GunSetup
        {
            Model = "JuggernautShot", Behaviour = ShotKinds.Grow, PowerBehaviour = ShotKinds.GrowBomb,
            Velocities = [40f], PowerVelocities = [45f], Radius = 0.3f, Mass = 20f,
        },
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this array must stay below the five
    /// setups; above them it would read them before they are set.
    /// </summary>
    public static readonly VehicleSetup[] All = [Wagon, Train, Car, Tank, Juggernaut];
}

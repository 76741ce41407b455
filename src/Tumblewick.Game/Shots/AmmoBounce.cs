using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Shots;

/// <summary>The HUD's shot counter gives a little bounce when shots come in.</summary>
public sealed class AmmoBounce : Component
{
    public TweenScale? TWS;

    protected override void Awake() => World.SetService(this);

    /// <summary>Whoever hands out shots calls this; without the counter in the scene nothing happens.</summary>
    public static void BounceAmmoNow(World world) => world.GetService<AmmoBounce>()?.Bounce();

    private void Bounce()
    {
        if (TWS == null)
        {
            return;
        }
        TWS.Enabled = true;
        TWS.ResetToBeginning();
        TWS.PlayForward();
    }
}

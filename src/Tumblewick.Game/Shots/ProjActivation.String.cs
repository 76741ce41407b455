/*
 * Fires a string of projectiles or instant hits as a chain of delayed calls. StartString takes the
 * one shot from the ammo count, sets ShotON and zeroes the counters before the first
 * FireStringOfShot; each step then schedules WaitForNextShot, which reopens the TimerRunning gate
 * and fires the next. The step that reaches shotsFiredPerShot also ends the string, settling which
 * power shot is armed for the next one.
 */
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Shots;

// A string: several projectiles or instant hits, one after another, for the price of one shot.
public sealed partial class ProjActivation
{
    /// <summary>Fires the next projectile or hit of the string and schedules the one after.</summary>
    public void FireStringOfShot()
    {
        int i = TimerShotsFired, n = shotsFiredPerShot;
        if (Shots.PowerShotON)
        {
            World.Record<CameraControlShared>().ShakeHeavy = true;
        }
        // Closed from one step until its pause is over, so a call in between fires nothing and the
        // count stays put.
        if (TimerRunning)
        {
            return;
        }
        TimerRunning = true;
        if (i < n)
        {
            FireStringStep(i);
            bool rapid = Shots.PowerShotON && isTrain;
            // Past the end of Timers, Pick gives 0, so that step adds no pause of its own.
            Invoke(WaitForNextShot, rapid ? PowerStringPause : Pick(Timers, i));
            TimerShotsFired = i + 1;
        }
        // Runs in the same call as the last step, without waiting out its pause; ShotON keeps the
        // ending to once per string.
        if (TimerShotsFired >= n && Shots.ShotON)
        {
            EndString();
        }
    }

    /// <summary>The string's delayed continuation.</summary>
    public void WaitForNextShot()
    {
        // The last step schedules this call too; with the count already at the length, it does
        // nothing.
        if (TimerShotsFired < shotsFiredPerShot)
        {
            TimerRunning = false;
            FireStringOfShot();
        }
    }

    private void FireStringStep(int i)
    {
        PlayStringAnimation(i);
        if (isTrain && (i >= 1 || ShellTypeShot))
        {
            BounceTrainCrosshair();
        }
        if (ShellTypeShot)
        {
            FireStringHit();
        }
        else
        {
            FireStringProjectile(i);
        }
    }

    private void PlayStringAnimation(int i)
    {
        if (isTrain)
        {
            // The train plays one animation for the whole string, at its first step.
            if (i == 0)
            {
                PlayAnimation(Shots.PowerShotON ? 1 : 0);
            }
            return;
        }
        if (SecondShotAnimation.Length > 1)
        {
            PlayAnimation(i);
        }
    }

    private void BounceTrainCrosshair()
    {
        var tween = _movement?.CrosshairScaleTrain;
        tween?.ResetToBeginning();
        tween?.PlayForward();
    }

    private void FireStringHit()
    {
        if (!CastFromScreenCentre(out var hit))
        {
            return;
        }
        if (hit.Rigidbody is { } body)
        {
            PushAlongLine(body, hit.GameObject, hit.Point);
        }
        StruckThings.LineHit(World, hit.GameObject, hit.Rigidbody != null, _achievements);
        ImpactBurst.At(World, hit.GameObject, hit.Point);
        if (TrainHitParticle != null)
        {
            World.Instantiate(TrainHitParticle, hit.Point, System.Numerics.Quaternion.Identity);
        }
    }

    /// <summary>Hits on the same object one after another push it harder each time.</summary>
    private void PushAlongLine(Rigidbody body, GameObject struck, System.Numerics.Vector3 point)
    {
        // A miss, or a hit on something without a body, never gets here and leaves the count as it
        // was.
        if (struck == HitObjectLine)
        {
            TrainHits += 1;
        }
        else
        {
            TrainHits = 0;
            HitObjectLine = struck;
        }
        // With forceAddition 0.5, the first hit pushes at 1 times TrainRayForce, the second at
        // 1.5, the third at 2.
        body.AddForceAtPosition(DirectionTo(point) * TrainRayForce * (forceAddition * TrainHits + 1f), point, ForceMode.Force);
    }

    private void FireStringProjectile(int i)
    {
        bool powered = Shots.PowerShotON;
        var template = Pick(powered ? PowerShotObj : Objects, i);
        if (template == null)
        {
            return;
        }
        // Step 0 leaves from the gun itself, so step 1 takes Origins[0]; a missing origin falls
        // back to the gun.
        var origin = i == 0 ? Transform : Pick(Origins, i - 1)?.Transform ?? Transform;
        // Only the first projectile of a powered string takes its speed from PowerVelocities.
        float speed = Pick(powered && i == 0 ? PowerVelocities : Velocities, i);
        Launch(template, origin.Position, Pick(Directions, i), speed);
    }

    private void EndString()
    {
        Shots.ShotON = false;
        if (Shots.PowerShotON)
        {
            if (isTrain)
            {
                // Undoes the PowerStringLength that StartString set, or the next ordinary string
                // would be as long.
                shotsFiredPerShot = _stringLength;
            }
            Shots.PowerShotON = false;
            if (!Shots.NextPowerShotON)
            {
                PowerShotParticle?.SetActive(false);
            }
        }
        // Must follow the clearing above, which would otherwise spend the queued power shot along
        // with the used one.
        if (Shots.NextPowerShotON)
        {
            Shots.PowerShotON = true;
            Shots.NextPowerShotON = false;
            PowerShotParticle?.SetActive(true);
        }
    }
}

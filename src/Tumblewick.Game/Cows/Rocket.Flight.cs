using Tumblewick.Game.Perks;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

// The rocket's flight: thrust every step, the fuel running out, and the reset to its place.
public sealed partial class Rocket
{
    public void FlightSoundStart() => FlightSoundOn = true;

    /// <summary>Every 0.02 s in flight: the power grows towards its top and pushes along the nose.</summary>
    public void Fly()
    {
        if (FlightSoundOn)
        {
            Invoke(TimeOut, FlightSeconds);
            Invoke(EndSound, FlightSeconds - EndSoundTimer);
            FlightSoundOn = false;
            PlayOn(OwnFlight, Flight);
        }
        flightPower = MathF.Min(flightPower + PowerStep, MaxPower);
        if (Body is { } body)
        {
            body.AddForce(Transform.Forward * flightPower, ForceMode.Acceleration);
        }
    }

    public void EndSound() => PlayOn(OwnEffect, FlightEnd);

    /// <summary>The fuel is spent: the rocket falls, and with "Sgt" it goes off.</summary>
    public void TimeOut()
    {
        MooLine?.SetActive(false);
        flightPower = 0f;
        Plume1?.SetActive(false);
        Plume2?.SetActive(false);
        FlightSoundOn = false;
        if (Body is { } body)
        {
            body.UseGravity = true;
        }
        CancelInvoke(nameof(FlightSoundStart));
        StopInvoke();
        OwnEffect?.Stop();
        OwnFlight?.Stop();
        if (Sheep.Is(World, Sheep.Sgt))
        {
            ThisRocketBomb?.EXPLODE();
        }
    }

    /// <summary>Stops the thrust: cancels the pending "Fly".</summary>
    public void StopInvoke() => CancelInvoke(nameof(Fly));

    /// <summary>Puts the rocket and its cow back as they stood (the reset cycle).</summary>
    public void ResetRocket()
    {
        detatch = false;
        Shadow?.SetActive(false);
        MooLine?.SetActive(false);
        flightPower = 0f;
        Plume1?.SetActive(false);
        Plume2?.SetActive(false);
        hitCount = 0;
        ReattachBoard();
        if (Body is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = true;
        }
        Transform.LocalPosition = PCowPos;
        Transform.LocalEulerAngles = RestAngles;
        GameObject.SetActive(true);
        OwnEffect?.Stop();
        OwnFlight?.Stop();
        CancelInvoke(nameof(TimeOut));
        CancelInvoke(nameof(FlightSoundStart));
        CancelInvoke(nameof(Fly));
        flying = false;
        FlightSoundOn = false;
    }

    private void ReattachBoard()
    {
        if (Board == null || Board.IsDestroyed)
        {
            return;
        }
        if (Board.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            Destroy(body);
        }
        if (Board.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = false;
        }
        World.GetService<Round.Placement>()?.RocketCowAlone.Remove(Board);
        Board.Transform.SetParent(_boardHome ?? Transform, false);
        Board.Transform.LocalPosition = CowPos;
        Board.Transform.LocalEulerAngles = CowRot;
        Board.SetActive(true);
    }
}

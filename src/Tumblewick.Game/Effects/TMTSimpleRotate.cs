/*
 * Turns the object each frame by speed, or by degreesPerStep whenever timer reaches stepTime. The
 * axis fields are multipliers: 0 leaves an axis still, -1 reverses it.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Effects;

/// <summary>Turns its object about the chosen axes: smoothly, or in steps of a fixed angle (a clock's hand).</summary>
public sealed class TMTSimpleRotate : Component
{
    public int xAxis;
    public int yAxis;
    public int zAxis;
    public float speed = 1f;
    public bool stepRotate;
    public float stepTime = 1f;
    public float degreesPerStep = 30f;
    public float timer;

    private Vector3 Axes => new(xAxis, yAxis, zAxis);

    protected override void Update()
    {
        if (!stepRotate)
        {
            Turn(Axes * speed * World.Time.DeltaTime);
            return;
        }
        timer += World.Time.DeltaTime;
        if (timer >= stepTime)
        {
            Step();
        }
    }

    public void Step()
    {
        Turn(Axes * degreesPerStep);
        // Time past stepTime is dropped, so one long frame still makes a single step.
        timer = 0f;
    }

    /// <summary>
    /// Multiplying on the right turns about the object's own axes, not its parent's.
    /// </summary>
    private void Turn(Vector3 degrees) => Transform.LocalRotation *= Euler.ToQuaternion(degrees);
}

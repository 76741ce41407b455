/*
 * Awake shows InitObj and starts the Spin routine, which adds up frame time in RotRot and turns
 * RotObj one step each time TickSeconds is reached.
 */
using System.Collections;
using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>The loading spinner: ticks 30 degrees about 16 times a second for as long as it shows.</summary>
public sealed class CirclyStart : Component
{
    public const float TickSeconds = 0.06f;
    public const float TickDegrees = -30f;

    // scene-set
    public float RotRot;
    public GameObject? RotObj;
    public GameObject? InitObj;

    protected override void Awake()
    {
        InitObj?.SetActive(true);
        StartRoutine(Spin());
    }

    private IEnumerator Spin()
    {
        while (RotRot < 1f)
        {
            // The frame that turns adds no time of its own: at 1/60 s a frame, four passes bring
            // RotRot from 0 to about 0.067, and the fifth turns and resets it.
            if (RotRot >= TickSeconds)
            {
                if (RotObj != null)
                {
                    var t = RotObj.Transform;
                    t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TickDegrees * MathF.PI / 180f);
                }
                RotRot = 0f;
            }
            else
            {
                RotRot += World.Time.DeltaTime;
            }
            yield return null;
        }
    }
}

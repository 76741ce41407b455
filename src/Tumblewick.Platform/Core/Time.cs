namespace Tumblewick.Platform.Core;

/// <summary>The world's clock of frames and physics steps (seconds).</summary>
public sealed class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Seconds of the current frame, scaled; inside a physics step, the step's length.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the world started (what the game calls "now").</summary>
    public float Now { get; private set; }

    public float UnscaledNow { get; private set; }

    /// <summary>Scaled time at the start of the current physics step.</summary>
    public float FixedNow { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>0 stops physics steps, scaled delayed calls and scaled waits; the pause screen uses it.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    internal float Accumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledNow += unscaledDelta;
        Now += DeltaTime;
        Accumulator += DeltaTime;
    }

    internal void EnterFixedStep()
    {
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal void LeaveFixedStep(float frameDelta)
    {
        InFixedStep = false;
        FixedNow += FixedDeltaTime;
        DeltaTime = frameDelta;
    }

    internal void EndFrame() => FrameCount++;
}

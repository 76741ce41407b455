using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Popups;

/// <summary>
/// Rolls a label up from 0 to a total on the end screen, speeding up towards the end. Each
/// counter schedules its own named step (the delayed calls are addressed by name).
/// </summary>
public abstract class RollUpCounter : Component
{
    public const float SmallTotal = 100f;

    /// <summary>The label that rolls (scene-set).</summary>
    public Label? CountLabel;
    public float CountStep = 0.02f;
    public float CountToNext;
    public float Delay = 2f;

    public float Total { get; protected set; }
    public float Current { get; protected set; }

    protected abstract Action StepCall { get; }

    protected void Begin(float total)
    {
        CountToNext = 0f;
        Current = 0f;
        Total = total;
        // small totals finish sooner
        Delay = total < SmallTotal ? 1.25f : 2f;
        CancelInvoke(StepCall.Method.Name);
        InvokeRepeating(StepCall, 0f, CountStep);
    }

    protected void Step()
    {
        float shown = MathF.Round(Total * Math.Clamp(CountToNext, 0f, 1f));
        Current = shown;
        if (CountLabel != null)
        {
            CountLabel.Text = Platform.Localisation.NumberFormat.Of(World, (long)shown);
        }
        CountToNext += 0.01f / (Delay - CountToNext);
        if (shown == Total)
        {
            Stop();
        }
    }

    private void Stop()
    {
        CountToNext = 0f;
        Delay = 2f;
        CancelInvoke(StepCall.Method.Name);
        Current = 0f;
    }

    protected override void OnDisable()
    {
        Current = 0f;
        CountToNext = 0f;
        CancelInvoke(StepCall.Method.Name);
    }
}

using System.Numerics;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// Small screens get larger touch areas: a screen under 4.7 inches tall enlarges the listed touch
/// areas up to 1.5 times, two groups of controls up to 1.3 and 1.1 times, and makes drag steering
/// stronger to match. A desktop window at its usual size is far taller, so nothing changes there.
/// </summary>
public sealed class ScreenAdjustment : Component
{
    public const float ReferenceInches = 4.7f;

    // scene-set
    public Widget[] ItemsToAdjust = [];
    public GameObject[] ItemsToAdjustBigger = [];
    public GameObject[] IABO = [];

    public float AdjustByAmount = 1f, AdjustByAmountBigger = 1f, ScreenSize;

    private Vector2[] _origSizes = [];
    private Vector3[] _origSizesBigger = [], _oiabo = [];

    protected override void Awake()
    {
        _origSizes = [.. ItemsToAdjust.Select(w => w.Size)];
        _origSizesBigger = [.. ItemsToAdjustBigger.Select(o => o.Transform.LocalScale)];
        _oiabo = [.. IABO.Select(o => o.Transform.LocalScale)];
    }

    protected override void Start()
    {
        var screen = Screen.Of(World);
        ScreenSize = screen.Height / Math.Max(screen.Dpi, 1f);
        AdjustByAmount = Math.Clamp(ReferenceInches / ScreenSize, 1f, 1.5f);
        World.Record<MovementShared>().MovementAdjust = MovementAdjust(AdjustByAmount);
        AdjustByAmountBigger = Math.Min(AdjustByAmount, 1.3f);
        for (int i = 0; i < ItemsToAdjust.Length; i++)
        {
            ItemsToAdjust[i].Size = _origSizes[i] * AdjustByAmount;
        }
        for (int i = 0; i < ItemsToAdjustBigger.Length; i++)
        {
            var saved = _origSizesBigger[i];
            ItemsToAdjustBigger[i].Transform.LocalScale = new Vector3(saved.X * AdjustByAmountBigger, saved.Y * AdjustByAmountBigger, saved.Z);
        }
        for (int i = 0; i < IABO.Length; i++)
        {
            IABO[i].Transform.LocalScale = _oiabo[i] * Math.Min(AdjustByAmount, 1.1f);
        }
    }

    /// <summary>How much stronger drag steering gets for a touch-area enlargement.</summary>
    public static float MovementAdjust(float adjustByAmount) => Math.Max((adjustByAmount - 1f) * 4f, 1f);
}

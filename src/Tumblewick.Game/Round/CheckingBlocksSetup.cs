using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Round;

/// <summary>
/// What the scene gives the topple checker: the looks of a toppled piece, the Zapper's puff and the
/// HUD panels it shows. Read-only; <see cref="Validate"/> runs when the checker wakes.
/// </summary>
public sealed record CheckingBlocksSetup
{
    /// <summary>The "notice" tint of a toppled wood and metal piece.</summary>
    public Material? NoticeMat { get; init; }
    public Material? NoticeMatMetal { get; init; }

    /// <summary>The same looks striped, worn instead while the colour aid is on.</summary>
    public Material? NoticeMatMarked { get; init; }
    public Material? NoticeMatMetalMarked { get; init; }
    public Template? ZapPoof { get; init; }
    public GameObject? StageClearPanel { get; init; }
    public GameObject? StageClearPanelPerfect { get; init; }

    /// <summary>The end-of-run countdown display, shown while the countdown runs.</summary>
    public GameObject? CountdownDisplay { get; init; }

    public IEnumerable<string> Validate()
    {
        // a toppled piece must look toppled in both materials, or in neither (no tower looks loaded)
        if ((NoticeMat == null) != (NoticeMatMetal == null))
        {
            yield return $"{nameof(NoticeMat)} and {nameof(NoticeMatMetal)} must both be set or both be missing";
        }
    }
}

namespace Tumblewick.Game.Missions;

/// <summary>What a mission row shows for one slot.</summary>
public sealed record MissionParameters(
    int ProgressAmout,
    float ProgressProcent,
    int AmountNeeded,
    int StarsGiven,
    bool Completed,
    string MissionHeader,
    string MissionDescription)
{
    /// <param name="p">progress</param>
    /// <param name="s">start point</param>
    /// <param name="n">target</param>
    public static MissionParameters Of(int p, int s, int n, int stars, string header, string description)
    {
        // a zero target would divide by zero; such a slot reads as done rather than as NaN
        var ratio = n > 0 ? Math.Min((float)(p - s) / n, 1f) : 1f;
        return new MissionParameters(Math.Min(n, Math.Max(0, p - s)), ratio, n, stars, ratio >= 1f, header, description);
    }
}

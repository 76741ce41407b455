namespace Tumblewick.Game.Round;

/// <summary>How big a stage's tower is and how hard its modules are, by stage number.</summary>
public static class StageTable
{
    // percent of very easy, easy, medium, challenging, hard modules, for stages 0 to 11+
    private static readonly float[][] Weights =
    [
        [100, 0, 0, 0, 0],
        [100, 0, 0, 0, 0],
        [50, 50, 0, 0, 0],
        [15, 70, 15, 0, 0],
        [0, 75, 25, 0, 0],
        [0, 25, 75, 0, 0],
        [0, 25, 50, 25, 0],
        [0, 25, 25, 50, 0],
        [0, 25, 0, 50, 25],
        [0, 25, 0, 25, 50],
        [0, 25, 0, 0, 75],
        [0, 0, 10, 10, 80],
    ];

    public static int ModuleCount(int stage) => stage < 2 ? 2 : stage < 4 ? 3 : 4;

    /// <summary>The tier weights of a stage; negative stages play like the first.</summary>
    public static float[] TierWeights(int stage) => Weights[Math.Clamp(stage, 0, Weights.Length - 1)];
}

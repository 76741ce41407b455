namespace Tumblewick.Game.RunWorlds;

/// <summary>
/// The seed of a session's run world: a mix of the session's seed and the run's number, so each run
/// of a seeded session gets the same seed in every process, and neighbouring runs far-apart ones.
/// </summary>
public static class RunSeeds
{
    public static int For(int sessionSeed, int runNumber)
    {
        // SplitMix64's finaliser: every input bit moves about half the output bits
        ulong z = ((ulong)(uint)sessionSeed << 32 | (uint)runNumber) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & 0x7fffffff);
    }
}

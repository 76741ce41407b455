namespace Tumblewick.Server.Proofs;

/// <summary>What playing a replay showed: whether the run ended with the claimed score, why not, and what it cost.</summary>
internal sealed record ProofOutcome(bool Proven, string Detail, double Seconds, double CpuSeconds, long PeakMegabytes);

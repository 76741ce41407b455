namespace Tumblewick.Server.Storage;

/// <summary>
/// Every statement the stores run, one set per database. Values are parameters named with '@'; each
/// set keeps the guarantees across concurrent writers: the best score only rises, one bacon gift per
/// giver, receiver and day, a voucher's uses counted exactly.
/// </summary>
internal sealed record StoreSql
{
    /// <summary>The schema as a list of steps; a step is never edited once shipped, a change is a new step.</summary>
    public required IReadOnlyList<string> SchemaSteps { get; init; }

    public required string PostScore { get; init; }
    public required string PostRank { get; init; }
    public required string FetchStanding { get; init; }
    public required string PlayerDevice { get; init; }

    public required string SendBacon { get; init; }

    /// <summary>Held until the transaction ends, so two fetches or eats of one receiver never interleave; null where writes are serial anyway.</summary>
    public required string? LockReceiver { get; init; }

    public required string UnserveBacon { get; init; }
    public required string ServeBacon { get; init; }
    public required string ServedGivers { get; init; }
    public required string EatBacon { get; init; }
    public required string GiverName { get; init; }

    public required string AddVoucher { get; init; }
    public required string AddVoucherReward { get; init; }

    /// <summary>Takes one use only while one is left and the voucher has not expired: check and use in one statement.</summary>
    public required string UseVoucher { get; init; }

    public required string VoucherState { get; init; }
    public required string VoucherRewards { get; init; }
    public required string AddRedemption { get; init; }

    /// <summary>Takes a redemption's request id; a second taker finds it taken (and waits for the first's transaction where writers run at once).</summary>
    public required string ClaimRequest { get; init; }

    public required string RequestResult { get; init; }
    public required string KeepRequestResult { get; init; }

    /// <summary>
    /// Binds a secret to an id that has none; an id already bound keeps its own. A store may answer the
    /// id's secret hash in the same statement; where it answers nothing, <see cref="SecretHash"/> reads it.
    /// </summary>
    public required string BindSecret { get; init; }

    public required string SecretHash { get; init; }
    /// <summary>Held until the transaction ends, so the queue's length is counted and added to by one instance at a time; null where writes are serial anyway.</summary>
    public required string? LockProofQueue { get; init; }

    public required string CountQueuedProofs { get; init; }
    public required string QueueProof { get; init; }

    /// <summary>
    /// Takes the oldest waiting proof, or one whose prover has not been heard of for longer than any
    /// proof may take (its instance died), for one prover: two instances never take the same one.
    /// </summary>
    public required string ClaimProof { get; init; }

    /// <summary>Removes a proof its prover is done with; only that prover's claim, so a retaken proof is finished once.</summary>
    public required string FinishProof { get; init; }

    /// <summary>Keeps a proven run as the player's best; a lower one leaves the better one standing.</summary>
    public required string KeepProvenRun { get; init; }

    public required string ProvenReplay { get; init; }
    public required string ProvenScore { get; init; }

    public required string TowerIdByName { get; init; }
    public required string CountTowers { get; init; }

    /// <summary>Stores nothing when the id is taken (a new id is drawn): never overwrites another's tower.</summary>
    public required string AddTower { get; init; }
    public required string ReplaceTower { get; init; }
    public required string TowerCode { get; init; }
    public required string PlayerTowers { get; init; }

    public required string HealthRead { get; init; }
    public required string HealthWrite { get; init; }
}

using Tumblewick.Desktop.Replays;

namespace Tumblewick.Desktop.Tests.Replays;

public class ReplayKeepingTests
{
    private static readonly DateTime Start = new(2026, 5, 1, 9, 0, 0);

    // runs played one a minute, with these scores, oldest first
    private static string[] Played(params int[] scores) =>
        scores.Select((score, i) => ReplayKeeping.FileName(Start.AddMinutes(i), 9, i, score)).ToArray();

    public static TheoryData<int[], int[]> Cases => new()
    {
        // thirty runs of rising score: the last twenty are also the best ten, the first ten go
        { Enumerable.Range(1, 30).ToArray(), Enumerable.Range(0, 10).ToArray() },
        // thirty runs with the ten best first: those stay beside the last twenty, nothing goes
        { Enumerable.Range(0, 30).Select(i => i < 10 ? 1000 - i : i).ToArray(), [] },
        // a best run among old ones stays; the other old ones beyond the last twenty go (ties: the newer is the better)
        { [.. Enumerable.Repeat(5, 5), 900, .. Enumerable.Repeat(5, 25)], [0, 1, 2, 3, 4, 6, 7, 8, 9, 10] },
        // twenty or fewer: everything stays
        { Enumerable.Range(1, 20).ToArray(), [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keeps_the_best_ten_and_the_last_twenty(int[] scores, int[] removedRuns)
    {
        var names = Played(scores);
        Assert.Equal(removedRuns.Select(i => names[i]), ReplayKeeping.ToRemove(names));
    }

    [Fact]
    public void A_new_run_below_the_best_pushes_the_oldest_ordinary_run_out()
    {
        var names = Played([.. Enumerable.Repeat(100, 10), .. Enumerable.Repeat(1, 21)]);
        // the ten best are the first ten; of the 21 ordinary ones the oldest falls outside the last twenty
        Assert.Equal([names[10]], ReplayKeeping.ToRemove(names));
    }

    [Fact]
    public void Files_of_other_names_are_left_alone()
    {
        var names = Played(Enumerable.Range(1, 25).ToArray()).Append("notes.txt").Append("mine.twreplay").ToArray();
        var removed = ReplayKeeping.ToRemove(names);
        Assert.DoesNotContain("notes.txt", removed);
        Assert.DoesNotContain("mine.twreplay", removed);
        Assert.Equal(5, removed.Count);
    }
}

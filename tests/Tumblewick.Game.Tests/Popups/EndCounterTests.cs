/*
 * Checks the rolling numbers of the end screen: StartScoreCount reads the total from
 * GameMemoryShared, repeated CountTo calls raise the label while the world steps, and a linked
 * CountEndGold is started along with the score.
 */
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Popups;

public class EndCounterTests
{
    [Theory]
    [InlineData(0, "0", 0.05f)]
    [InlineData(57, "57", 1.6f)]
    [InlineData(1234567, "1,234,567", 3.2f)]
    public void The_score_rolls_up_to_its_total_and_stops(int score, string shown, float within)
    {
        using var world = new World();
        world.Record<GameMemoryShared>().CurrentScore = score;
        var obj = world.CreateObject("Score");
        var label = obj.AddComponent<Label>();
        var counter = obj.AddComponent(new CountEndScore { CountLabel = label });

        counter.StartScoreCount();
        float start = world.Time.Now;
        // The loop stops at the first match or when the time is up. The limits grow far more
        // slowly than the score: 57 has 1.6 s, while 1,234,567 has just twice that.
        while (label.Text != shown && world.Time.Now - start < within)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(shown, label.Text);
        // The repeating call must already be cancelled when the total appears; the extra step then
        // shows that the label does not run past it.
        Assert.False(counter.IsInvoking(nameof(CountEndScore.CountTo)));
        world.Step(0.1f);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void The_score_starts_the_gold_beside_it()
    {
        using var world = new World();
        world.Record<GameMemoryShared>().CoinsSinceGameStarted = 12345;
        var obj = world.CreateObject("End");
        var goldLabel = obj.AddComponent<Label>();
        var gold = obj.AddComponent(new CountEndGold { CountLabel = goldLabel });
        // This score has no label of its own and must still start the gold through CEG.
        var score = obj.AddComponent(new CountEndScore { CEG = gold });

        score.StartScoreCount();
        for (int i = 0; i < 240 && goldLabel.Text != "12,345"; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal("12,345", goldLabel.Text);
    }
}

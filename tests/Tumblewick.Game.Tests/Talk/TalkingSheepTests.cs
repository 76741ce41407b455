/*
 * Builds the whole game scene without a real preference store and follows the talking sheep
 * through its comments. AlterSheepTalking chooses the speaker, SendSheepIn or PerkComment asks for
 * a line, and stepping the world carries the comment through showing, leaving and hiding. Progress
 * is read from the TalkingSheepShared record and the sheep's scene objects. Other tests reach the
 * sheep through a run-ended event and the metal zapper, and the last one checks the translation
 * files.
 */
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Talk;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Talk;

public sealed class TalkingSheepTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_comment_shows_then_leaves_then_hides_and_a_second_one_meanwhile_is_dropped()
    {
        using var world = NewWorld(out var sheep);
        sheep.AlterSheepTalking(4);
        sheep.SendSheepIn(TalkCases.Intro);
        string first = sheep.SpeechText.Term!;
        Assert.StartsWith(TalkLines.Root + "Woolsky/Intro", first);
        Assert.True(world.Record<TalkingSheepShared>().SheepOut);

        // One second in, the comment is still up, so the new request must leave the line as it
        // was.
        Steps(world, 1f);
        sheep.SendSheepIn(TalkCases.Commend);
        Assert.Equal(first, sheep.SpeechText.Term);

        // Three seconds in, SheepOn is set and a request is still dropped.
        Steps(world, 2f);
        Assert.True(world.Record<TalkingSheepShared>().SheepOn);
        sheep.SendSheepIn(TalkCases.Commend);
        Assert.Equal(first, sheep.SpeechText.Term);
        Assert.True(sheep.SheepHolderObj.ActiveSelf);

        // At about 8.2 seconds Busy is clear and the holder hidden, and only then is a new comment
        // accepted.
        Steps(world, 5.2f);
        Assert.False(world.Record<TalkingSheepShared>().Busy);
        Assert.False(sheep.SheepHolderObj.ActiveSelf);
        sheep.SendSheepIn(TalkCases.Commend);
        Assert.StartsWith(TalkLines.Root + "Woolsky/Commend", sheep.SpeechText.Term);
    }

    /// <summary>
    /// Most rows expect a list under the character's own name, but GoldGot and Piggy expect lists
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(0, TalkCases.Intro, "Fluffy/Intro")]
    [InlineData(1, TalkCases.Zapper, "Girl/Zapper")]
    [InlineData(3, TalkCases.ZapNoMetal, "Construction/ZapperNoMetal")]
    [InlineData(5, TalkCases.AmmoCrate, "Viking/AmmoCrate")]
    [InlineData(7, TalkCases.Commend, "Soldier/Commend")]
    [InlineData(8, TalkCases.Intro, "Pirate/Intro")]
    [InlineData(9, TalkCases.Intro, "Farmer/Intro")]
    [InlineData(6, TalkCases.Perk, "Lady/Perk")]
    [InlineData(2, TalkCases.GoldGot, "Gold Got")]
    [InlineData(10, TalkCases.Piggy, "Piggy")]
    public void Each_character_speaks_from_its_own_list(int character, TalkCases talk, string list)
    {
        using var world = NewWorld(out var sheep);
        sheep.AlterSheepTalking(character);
        sheep.SendSheepIn(talk);

        // Only the list's prefix is compared, so the test does not depend on which of its lines is
        // chosen.
        Assert.StartsWith(TalkLines.Root + list, sheep.SpeechText.Term);
        Assert.True(sheep.SheepsToTalk[character].ActiveSelf);
        Assert.Single(sheep.SheepsToTalk, p => p.ActiveSelf);
    }

    [Fact]
    public void A_perk_of_a_sheep_without_perk_lines_keeps_the_last_line_and_the_ninja_shows_without_words()
    {
        using var world = NewWorld(out var sheep);
        sheep.AlterSheepTalking(0);
        sheep.SendSheepIn(TalkCases.Intro);
        string said = sheep.SpeechText.Term!;
        // Character 0 has no perk lines, so the term from the intro stays and the bubble remains
        // visible.
        sheep.PerkComment();
        Assert.Equal(said, sheep.SpeechText.Term);
        Assert.True(sheep.SpeechBubble.GameObject.ActiveSelf);

        // For character 10 the holder appears, but the bubble and text left active by the earlier
        // comment must be switched off.
        sheep.AlterSheepTalking(10);
        sheep.PerkComment();
        Assert.True(sheep.SheepHolderObj.ActiveSelf);
        Assert.False(sheep.SpeechBubble.GameObject.ActiveSelf);
        Assert.False(sheep.SpeechText.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(RunEnd.RunLost, false)]
    [InlineData(RunEnd.DailyLost, false)]
    [InlineData(RunEnd.TutorialRetry, true)]
    public void The_end_of_a_run_takes_the_comment_away_at_once_for_good(RunEnd end, bool stays)
    {
        using var world = NewWorld(out var sheep);
        sheep.SendSheepIn(TalkCases.Intro);
        Steps(world, 0.5f);

        // A lost run or daily hides the sheep during the publish call itself, while TutorialRetry
        // lets the comment run its normal course.
        world.Events.Publish(new RunEnded(end));
        Assert.Equal(stays, sheep.SheepHolderObj.ActiveSelf);
        // After 8.5 seconds in all, the comment is over in every row. For the lost runs this also
        // shows that no later stage of the comment brings the sheep back.
        Steps(world, 8f);

        Assert.False(sheep.SheepHolderObj.ActiveSelf);
        Assert.False(world.Record<TalkingSheepShared>().Busy);
    }

    [Theory]
    [InlineData(0, "Woolsky/ZapperNoMetal")]
    [InlineData(3, "Woolsky/Zapper")]
    public void The_zapper_is_commented_with_or_without_metal_in_the_tower(int metal, string list)
    {
        using var world = NewWorld(out var sheep);
        sheep.AlterSheepTalking(4);
        var memory = world.Record<Tumblewick.Game.Profile.GameMemoryShared>();
        // A zapper in stock, no delay and a level in play are set up before the zapper is used, so
        // the metal count is the one thing that differs between the rows.
        memory.MetalAway = 1;
        memory.MetalZapDelay = 0;
        var round = world.Record<Tumblewick.Game.Round.PlacementShared>();
        round.LevelPlaying = true;
        round.ThisMuchMetal = metal;

        world.GetService<Tumblewick.Game.Frontend.RunController>()!.UseMetalZapper();

        Assert.StartsWith(TalkLines.Root + list, sheep.SpeechText.Term);
    }

    [Fact]
    public void Every_line_has_a_text_in_every_language()
    {
        var root = Path.Combine(ContentLocator.Find()!, "localisation", "talk");
        foreach (var file in Directory.GetFiles(root, "*.json"))
        {
            var terms = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
            // GetValueOrDefault gives null for an absent term, so missing and blank texts both
            // fail, with the file and term named.
            Assert.All(TalkLines.AllTerms(), term => Assert.False(string.IsNullOrWhiteSpace(terms.GetValueOrDefault(term)), $"{Path.GetFileName(file)} lacks {term}"));
        }
        // Without this count, an empty folder would pass because the loop would never run.
        Assert.Equal(12, Directory.GetFiles(root, "*.json").Length);
    }

    private static World NewWorld(out TalkingSheep sheep)
    {
        // Preferences live in memory, so nothing saved by one test reaches another. The sheep is
        // fetched as a service only after the scene is built and has run one frame.
        var world = new World(new WorldOptions { Seed = 3, Preferences = new MemoryPreferences(), ContentRoot = ContentLocator.Find() });
        GameScene.Build(world);
        world.Step(Frame);
        sheep = world.GetService<TalkingSheep>()!;
        return world;
    }

    private static void Steps(World world, float seconds)
    {
        // Rounding up keeps a wait from ending a part frame early, which matters to checks made
        // soon after a comment should have gone.
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            world.Step(Frame);
        }
    }
}

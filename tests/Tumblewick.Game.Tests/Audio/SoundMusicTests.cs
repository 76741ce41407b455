/*
 * Plays effects through _sound.Play and checks which numbered source sounds, with which clip and
 * at what pitch. The outcome also depends on shared records of the world, such as the chosen
 * vehicle, the movement, whether a run is on and the blocks toppled by the shot, so tests set
 * these before they play. The engine's drive loop on source 1 and idle loop on source 17 overlap
 * for a while, and their tests step time past SoundMusic.EngineOverlap to see which one is left.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Tests.Audio;

public sealed class SoundMusicTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no sound or record carries over from one to
    /// the next.
    /// </summary>
    private readonly SoundWorld _sound = new();

    public void Dispose() => _sound.Dispose();

    /// <summary>Each effect: its source number and the clip it puts there (shots: the wagon's list).</summary>
    public static TheoryData<EffectType, int, string> Table => new()
    {
        { EffectType.DriveOver, 3, "drive over" },
        { EffectType.PointsScore, 8, "point gain" },
        { EffectType.GoldGain, 5, "gold gain" },
        { EffectType.WheelDrive, 1, "wheel drive" },
        { EffectType.UseGold, 10, "gold use" },
        { EffectType.GuiUp, 6, "gui button up" },
        { EffectType.Piggy, 7, "open piggy" },
        { EffectType.Zapper, 11, "use zapper" },
        { EffectType.AmmoCrate, 4, "use ammo crate" },
        { EffectType.StageClear, 9, "stage clear" },
        { EffectType.ShootWagon, 2, "wagon shot" },
        { EffectType.ShootPowerWagon, 2, "wagon power shot" },
        { EffectType.FloorUp, 12, "floor move up" },
        { EffectType.FloorDown, 13, "floor move down" },
        { EffectType.NotificationOut, 15, "notification start" },
        { EffectType.NotificationIn, 16, "notification end" },
        { EffectType.DriveIdleS, 17, "drive idle" },
        { EffectType.BuyVehicle, 18, "buy wagon" },
        { EffectType.TicToc, 19, "tic toc time out" },
        { EffectType.CantAfford, 20, "cant afford click" },
        { EffectType.BallGone, 21, "ball vanish" },
        { EffectType.PickUpGold, 22, "pick up gold" },
        { EffectType.PickUpPower, 23, "pick up power" },
        { EffectType.ClaimStar, 24, "star claim" },
        { EffectType.SkipStar, 25, "star skip" },
        { EffectType.LvlUp, 26, "level up" },
        { EffectType.PiggyUp, 27, "pig up" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_effect_plays_its_clip_on_its_own_source(EffectType effect, int source, string clip)
    {
        // No vehicle is chosen here, so the rows for shots and purchases rest on the world
        // starting with the wagon.
        _sound.Play(effect);
        var playing = _sound.EffectSources.Where(s => s.IsPlaying).ToList();
        // Single also fails if the effect starts a second source besides its own.
        var only = Assert.Single(playing);
        Assert.Same(_sound.Effect(source), only);
        // Only the start is compared, because shot clips carry one more word after the family
        // name.
        Assert.StartsWith(clip, only.Clip!.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Taken from the enum, so a new effect is covered here at once, while Table needs a row added
    /// by hand.
    /// </summary>
    public static TheoryData<EffectType> Effects => [.. Enum.GetValues<EffectType>()];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Nothing_plays_while_the_sound_switch_is_off(EffectType effect)
    {
        // The switch is given when the world is built, so the shared _sound cannot serve here.
        using var silent = new SoundWorld(soundState: 0);
        silent.Play(effect);
        Assert.DoesNotContain(silent.EffectSources, s => s.IsPlaying);
    }

    [Theory]
    [InlineData(0, "wagon")]
    [InlineData(1, "train")]
    [InlineData(2, "car")]
    [InlineData(3, "tank")]
    [InlineData(4, "juggernaut")]
    public void Shots_come_from_the_vehicles_own_lists(int vehicle, string name)
    {
        _sound.World.Record<WagonChosenShared>().CurWagonSelected = vehicle;
        _sound.Play(EffectType.ShootWagon);
        Assert.Equal($"{name} shot", ClipFamily(_sound.Effect(2)));
        // Both kinds of shot use source 2, so this one has to replace the clip that the normal
        // shot put there.
        _sound.Play(EffectType.ShootPowerWagon);
        Assert.Equal($"{name} power shot", ClipFamily(_sound.Effect(2)));
    }

    [Theory]
    [InlineData(0, "buy wagon")]
    [InlineData(1, "buy train")]
    [InlineData(2, "buy car")]
    [InlineData(3, "buy tank")]
    [InlineData(4, null)]
    public void Each_vehicle_has_its_purchase_sound_but_the_juggernaut_is_silent(int vehicle, string? clip)
    {
        _sound.World.Record<WagonChosenShared>().CurWagonSelected = vehicle;
        _sound.Play(EffectType.BuyVehicle);
        var source = _sound.Effect(18);
        Assert.Equal(clip != null, source.IsPlaying);
        // The clip's name is read only while the source plays, so a silent purchase gives null and
        // matches the juggernaut's row.
        Assert.Equal(clip, source.IsPlaying ? source.Clip!.Name : null);
    }

    [Fact]
    public void Playing_an_effect_while_it_sounds_restarts_it()
    {
        _sound.Play(EffectType.ClaimStar);
        _sound.Seconds(0.3f);
        var claim = _sound.Effect(24);
        // Shows that the sound had moved on, so the 0 below means a restart.
        Assert.True(claim.Time > 0.25f);
        _sound.Play(EffectType.ClaimStar);
        Assert.True(claim.IsPlaying);
        Assert.Equal(0f, claim.Time);
    }

    [Fact]
    public void Skipping_a_star_cuts_a_claim_sound_still_playing()
    {
        _sound.Play(EffectType.ClaimStar);
        // Short enough for the claim sound to be still playing, so its silence below comes from
        // the skip.
        _sound.Seconds(0.1f);
        _sound.Play(EffectType.SkipStar);
        Assert.False(_sound.Effect(24).IsPlaying);
        Assert.True(_sound.Effect(25).IsPlaying);
    }

    [Theory]
    [InlineData(EffectType.GoldGain, 0, true)]
    [InlineData(EffectType.ShootWagon, 0, true)]
    [InlineData(EffectType.ShootPowerWagon, 0, false)]
    [InlineData(EffectType.BallGone, 0, false)]
    [InlineData(EffectType.WheelDrive, 0, true)]
    [InlineData(EffectType.WheelDrive, 2, false)] // a motorised engine hands over instead
    public void StopEffect_stops_all_but_the_sounds_left_to_ring_out(EffectType effect, int vehicle, bool stops)
    {
        _sound.World.Record<WagonChosenShared>().CurWagonSelected = vehicle;
        _sound.Play(effect);
        SoundMusic.StopEffect(_sound.World, effect);
        // Looks at all the effect sources; since one effect was played, anything still sounding is
        // what StopEffect left to ring out.
        Assert.Equal(!stops, _sound.EffectSources.Any(s => s.IsPlaying));
    }

    [Fact]
    public void The_points_sound_rises_with_each_block_the_same_shot_topples()
    {
        var checker = _sound.World.Record<CheckingBlocksShared>();
        var pitches = new List<float>();
        // The loop counts with the game's own field, so the four plays see 0, 1, 2 and 3 toppled
        // blocks.
        for (checker.ToppleCountThisShot = 0; checker.ToppleCountThisShot < 4; checker.ToppleCountThisShot++)
        {
            _sound.Play(EffectType.PointsScore);
            pitches.Add(_sound.Effect(8).Pitch);
        }
        Assert.Equal(1f, pitches[0]);
        // Equal to its own sorted copy means the pitch never falls from one block to the next.
        Assert.Equal(pitches.Order(), pitches);
        // The fourth play has a count of 3, so three steps are added to the base pitch of 1; the
        // tolerance allows for float rounding.
        Assert.Equal(1f + 3 * _sound.Shared.SPitchTuneAmount, pitches[3], 0.0001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Running_over_things_varies_the_pitch_only_during_a_run(bool runIsOn)
    {
        _sound.World.Record<PlayStateShared>().CurrentlyIngame = runIsOn;
        // ToList plays the twenty sounds once, here; a lazy query would play them again for each
        // assertion below.
        var pitches = Enumerable.Range(0, 20).Select(_ =>
        {
            _sound.Play(EffectType.DriveOver);
            return _sound.Effect(3).Pitch;
        }).ToList();
        Assert.All(pitches, p => Assert.InRange(p, 0.95f, 1.05f));
        // During a run, twenty draws giving one and the same pitch is too unlikely to matter;
        // outside a run all twenty must be equal.
        Assert.Equal(runIsOn, pitches.Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_engine_loops_hand_over_with_a_short_overlap(bool drivingAgain, bool driveLoopKept)
    {
        // Vehicle 2 has a motorised engine, the kind whose loops hand over.
        _sound.World.Record<WagonChosenShared>().CurWagonSelected = 2;
        AudioSource drive = _sound.Effect(1), idle = _sound.Effect(17);
        _sound.Play(EffectType.DriveIdleS);
        _sound.World.Record<MovementShared>().Right = true;
        _sound.Play(EffectType.WheelDrive);
        // No time has passed since the drive loop began, so the idle loop must not have been cut
        // yet.
        Assert.True(drive.IsPlaying && idle.IsPlaying);
        // Waits 0.05 seconds beyond the overlap, so that the delayed stop has surely come due.
        _sound.Seconds(SoundMusic.EngineOverlap + 0.05f);
        Assert.True(drive.IsPlaying);
        Assert.False(idle.IsPlaying);

        // This flag decides the case: with Right false the drive loop ends after the overlap, with
        // Right true it plays on beside the idle loop.
        _sound.World.Record<MovementShared>().Right = drivingAgain;
        _sound.Play(EffectType.DriveIdleS);
        _sound.Seconds(SoundMusic.EngineOverlap + 0.05f);
        Assert.True(idle.IsPlaying);
        Assert.Equal(driveLoopKept, drive.IsPlaying);
    }

    [Fact]
    public void Standing_still_cancels_a_pending_stop_of_the_idle_loop()
    {
        _sound.World.Record<WagonChosenShared>().CurWagonSelected = 3;
        _sound.Play(EffectType.WheelDrive);
        _sound.Play(EffectType.DriveIdleS);
        // A stop of the idle loop left over from WheelDrive would fall within this wait and
        // silence source 17.
        _sound.Seconds(SoundMusic.EngineOverlap + 0.05f);
        Assert.True(_sound.Effect(17).IsPlaying);
    }

    /// <summary>
    /// Drops the last word, so a name like "tank shot 1" gives "tank shot". A name without a space
    /// makes LastIndexOf return -1, and the slice then throws.
    /// </summary>
    private static string ClipFamily(AudioSource source) => source.Clip!.Name[..source.Clip.Name.LastIndexOf(' ')];
}

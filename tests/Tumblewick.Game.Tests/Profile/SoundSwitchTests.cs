/*
 * Follows the sound setting from the profile to the audible result: the listener's volume, the
 * stored SOUNDSTATE and the effects played when gold changes.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Profile;

public sealed class SoundSwitchTests
{
    [Fact]
    public void The_sound_switch_silences_and_restores_the_listener_and_survives_a_restart()
    {
        using var game = new ProfileWorld();
        var profile = game.Profile;
        Assert.Equal(1f, AudioListener.Of(game.World).Volume);

        profile.SOUNDTOGGLE();
        Assert.Equal(0f, AudioListener.Of(game.World).Volume);

        game.Restart();
        Assert.Equal(0, game.Memory.SOUNDSTATE);
        Assert.Equal(0f, AudioListener.Of(game.World).Volume);

        // The profile is fetched again because the variable above still belongs to the world that
        // Restart disposed.
        game.Profile.SOUNDTOGGLE();
        Assert.Equal(1f, AudioListener.Of(game.World).Volume);
        Assert.Equal(1, game.Prefs.GetInt("SOUNDSTATE"));
    }

    [Fact]
    public void Gold_coming_in_and_going_out_each_sounds_its_effect()
    {
        // Sound is stored as on (1) beside 500 gold, enough to cover the spending of 10 below.
        using var game = ProfileWorld.WithStored(PrefEntry.Int("Coins", 500), PrefEntry.Int("SOUNDSTATE", 1));
        game.World.Step(1f / 60f);
        var sounds = game.World.GetService<SoundMusic>()!;

        game.Profile.Wallet.GetCoin(10);
        Assert.True(sounds.Effect5!.IsPlaying);

        game.Profile.Wallet.TrySpend(Currency.Gold, 10);
        Assert.True(sounds.Effect10!.IsPlaying);
    }
}

using System.Collections;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

// Music fades run here, on the one component that lives for the whole scene.
public sealed partial class SoundMusic
{
    /// <summary>Starts a fade of the music to <paramref name="Procentage"/> over <paramref name="Timer"/> seconds.</summary>
    public void OutsideFadeAbs(float Timer, float Procentage, float delay) => StartRoutine(FadeAbs(Timer, Procentage, delay));

    /// <summary>
    /// Fades the music volume to a target. It ends at the target, when the fade is stopped, or at
    /// once when no run is on, which puts the music back at its normal level.
    /// </summary>
    public IEnumerator FadeAbs(float Timer, float Procentage, float delay)
    {
        yield return Wait.Seconds(delay);
        var player = Music.PlayerOf(World);
        if (player == null || Procentage < 0f)
        {
            yield break;
        }
        // a target above full volume could never be reached
        float target = Math.Min(Procentage, 1f);
        float start = player.Volume;
        float t = 0f;
        var shared = World.Record<SoundMusicShared>();
        while (true)
        {
            bool runIsOn = SoundMusicReads.RunIsOn(World);
            if (player.Volume == target || !runIsOn || shared.StopPlayNow)
            {
                shared.StopPlayNow = false;
                if (!runIsOn)
                {
                    Music.UnMuteMusic(World);
                }
                yield break;
            }
            float step = Timer > 0f ? World.Time.DeltaTime / Timer : 1f;
            t = Math.Min(t + step, 1f);
            // at the end the target itself, so the equality above ends the fade
            setMusicLevel(t >= 1f ? target : Math.Clamp(start + (target - start) * t, 0f, 1f));
            yield return Wait.Seconds(Timer > 0f ? step : 0f);
        }
    }

    public void setMusicLevel(float level)
    {
        var player = Music.PlayerOf(World);
        if (player != null)
        {
            player.Volume = level;
        }
    }

    /// <summary>Ends a running fade at its next step.</summary>
    public static void StopFadeABS(World world) => world.Record<SoundMusicShared>().StopPlayNow = true;
}

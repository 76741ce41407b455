/*
 * Renders each vehicle's shot as an array of three takes. The public methods pick a clip name and
 * a recipe by vehicle, and Takes3 runs that recipe once per take on a fresh buffer, with a pitch
 * factor and a noise seed. For power shots it lays PowerCrackle over the same buffer before making
 * the clip. The recipes only add sound to the buffer they are given.
 */
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Audio.Synth;

namespace Tumblewick.Game.Audio.Synth;

/// <summary>
/// Shot sounds per vehicle, three takes each that differ a little in pitch and grain so repeated
/// shots do not sound canned. Power shots add weight and an electric crackle.
/// </summary>
internal static class ShotRecipes
{
    /// <summary>
    /// Takes3 uses the take number to index TakePitch, so this must not exceed that table's length.
    /// </summary>
    public const int Takes = 3;

    private static readonly float[] TakePitch = [0.92f, 1f, 1.09f];

    public static AudioClip[] Wagon(bool power) => Takes3(power ? "wagon power shot" : "wagon shot", power, Catapult);

    public static AudioClip[] Train(bool power) => Takes3(power ? "train power shot" : "train shot", power, SteamPop);

    public static AudioClip[] Car(bool power) => Takes3(power ? "car power shot" : "car shot", power, CorkPop);

    public static AudioClip[] Tank(bool power) => Takes3(power ? "tank power shot" : "tank shot", power, (b, p, s) => Cannon(b, p, s, 1f));

    /// <summary>
    /// The lower pitch and larger size make the middle take's thump fall from 66.5 to 22.4 Hz over
    /// 0.8 seconds, against the tank's 95 to 32 Hz over 0.5.
    /// </summary>
    public static AudioClip[] Juggernaut(bool power) => Takes3(power ? "juggernaut power shot" : "juggernaut shot", power, (b, p, s) => Cannon(b, p * 0.7f, s, 1.6f));

    private static AudioClip[] Takes3(string name, bool power, Action<SynthBuffer, float, uint> shot)
    {
        var takes = new AudioClip[Takes];
        for (int i = 0; i < Takes; i++)
        {
            var b = new SynthBuffer(power ? 1.1f : 0.8f);
            // "wagon shot" has 10 characters, so its takes get seeds 310, 311 and 312, the same in
            // each run. Names of equal length, such as "train shot", share their seeds.
            shot(b, TakePitch[i], (uint)(name.Length * 31 + i));
            if (power)
            {
                // The crackle follows the take's pitch, but its seeds, 200 to 202, depend on the
                // take alone, so the vehicles share the same crackle.
                PowerCrackle(b, TakePitch[i], (uint)(i + 200));
            }
            takes[i] = b.ToClip($"{name} {i + 1}");
        }
        return takes;
    }

    /// <summary>A sling letting go: a twang and a whoosh.</summary>
    private static void Catapult(SynthBuffer b, float pitch, uint seed) => b
        .Tone(0f, 0.3f, 240f * pitch, 110f * pitch, Waveform.Triangle, 1f, Envelope.Pluck(0.07f))
        .Tone(0f, 0.15f, 480f * pitch, 300f * pitch, Waveform.Square, 0.15f, Envelope.Pluck(0.03f))
        .Noise(0.02f, 0.3f, 0.9f, 400f, 3000f * pitch, new Envelope(0.05f, 0.06f), seed);

    /// <summary>
    /// Pitch also moves the top of the noise band: 4600 Hz in the first take, 5450 Hz in the third.
    /// </summary>
    private static void SteamPop(SynthBuffer b, float pitch, uint seed) => b
        .Noise(0f, 0.35f, 1.4f, 500f, 5000f * pitch, Envelope.Pluck(0.05f), seed)
        .Tone(0f, 0.2f, 120f * pitch, 60f * pitch, Waveform.Sine, 0.9f, Envelope.Pluck(0.04f));

    private static void CorkPop(SynthBuffer b, float pitch, uint seed) => b
        .Tone(0f, 0.08f, 900f * pitch, 250f * pitch, Waveform.Sine, 1f, Envelope.Pluck(0.02f))
        .Noise(0f, 0.03f, 1f, 1000f, 8000f, Envelope.Pluck(0.006f), seed)
        .Tone(0.02f, 0.25f, 160f * pitch, 90f * pitch, Waveform.Sine, 0.5f, Envelope.Pluck(0.05f));

    /// <summary>A deep thump and a rolling blast; <paramref name="size"/> lengthens both.</summary>
    private static void Cannon(SynthBuffer b, float pitch, uint seed, float size) => b
        .Tone(0f, 0.5f * size, 95f * pitch, 32f * pitch, Waveform.Sine, 1.3f, Envelope.Pluck(0.09f * size))
        .Noise(0f, 0.6f * size, 1.6f, 20f, 900f * pitch, Envelope.Pluck(0.1f * size), seed)
        .Noise(0f, 0.05f, 0.6f, 1500f, 7000f, Envelope.Pluck(0.01f), seed + 1);

    /// <summary>
    /// The falling square wave, pulsed 31 times a second, gives the electric edge, and the 55 to 35
    /// Hz sine gives the weight.
    /// </summary>
    private static void PowerCrackle(SynthBuffer b, float pitch, uint seed) => b
        .Tone(0.02f, 0.45f, 1600f * pitch, 260f * pitch, Waveform.Square, 0.3f, Envelope.Pluck(0.1f), 31f, 0.6f)
        .Tone(0f, 0.7f, 55f * pitch, 35f * pitch, Waveform.Sine, 0.7f, Envelope.Pluck(0.15f))
        .Noise(0.02f, 0.4f, 0.5f, 2500f, 9000f, Envelope.Pluck(0.07f), seed);
}

/*
 * Synthesises the short game effects as sample arrays, from filtered noise, oscillator tones and
 * struck-metal sounds. Render looks a recipe up by file name and gives it a random generator
 * derived from that name. Each recipe shapes its layers, mixes them into one buffer and passes it
 * to Finish, which sets level and fades. Signal.Shape changes the array it is given and also
 * returns it, so some calls ignore the result and others pass it straight on.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder;

/// <summary>The interface and pop-game effects, keyed by file name under assets/sfx.</summary>
public static class EffectSounds
{
    /// <summary>
    /// Variants share a recipe and differ in its arguments, and also in their noise, since each
    /// name gives its own generator.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<DeterministicRandom, float[]>> ByFileName = new Dictionary<string, Func<DeterministicRandom, float[]>>
    {
        ["click"] = Click,
        ["whoosh"] = Whoosh,
        ["pop_1"] = random => Pop(random, 900),
        ["pop_2"] = random => Pop(random, 700),
        ["pop_3"] = random => Pop(random, 1150),
        ["splat_1"] = random => Splat(random, 140, 3),
        ["splat_2"] = random => Splat(random, 110, 4),
        ["splat_3"] = random => Splat(random, 170, 5),
        ["rocket_blast"] = RocketBlast,
        ["cheer"] = Cheer,
        ["gate"] = Gate,
    };

    /// <summary>
    /// The name is both key and seed, so renaming an effect changes its random details; a name
    /// missing from the table throws.
    /// </summary>
    public static float[] Render(string fileName) => ByFileName[fileName](DeterministicRandom.ForName("sfx/" + fileName));

    /// <summary>
    /// Normalising comes first so that every recipe may mix at any level; the loudness cap comes
    /// last, so it judges the sound with its fades in place.
    /// </summary>
    private static float[] Finish(float[] samples, double fadeIn, double fadeOut) =>
        Mastering.CapLoudness(Signal.Fade(Signal.Normalise(samples, Mastering.Ceiling), fadeIn, fadeOut));

    /// <summary>A soft wooden tock, short enough to sit under a fast tap.</summary>
    private static float[] Click(DeterministicRandom random)
    {
        var y = Strike.Metal(1400, [1.0, 2.3, 3.9], 90, 0.08);
        var tick = Filter.Apply(Signal.Noise(Signal.Samples(0.08), random), FilterMode.HighPass, 3000);
        // The noise is down to about 5% after 5 ms, so it only marks the onset of the tock.
        Signal.Shape(tick, t => Math.Exp(-t * 600));
        Signal.MixInto(y, tick, 0, 0.6);
        return Finish(y, 0.001, 0.02);
    }

    private static float[] Whoosh(DeterministicRandom random)
    {
        const double seconds = 0.6;
        // Half a sine: 0 at the start, 1 at 0.3 s and 0 again at 0.6 s. It drives both pitch and
        // level, so the band climbs from 350 Hz to 2950 Hz and back as the sound grows and fades.
        double Swell(double t) => Math.Sin(Math.PI * Math.Clamp(t / seconds, 0, 1));
        var air = Filter.Apply(Signal.Noise(Signal.Samples(seconds), random), FilterMode.BandPass, t => 350 + 2600 * Math.Pow(Swell(t), 2), 1.4);
        return Finish(Signal.Shape(air, t => Math.Pow(Swell(t), 1.5)), 0.02, 0.08);
    }

    /// <summary>A balloon burst: a sharp crack with a quick falling "pop" tone.</summary>
    private static float[] Pop(DeterministicRandom random, double pitchHz)
    {
        const double seconds = 0.3;
        var crack = Filter.Apply(Signal.Noise(Signal.Samples(seconds), random), FilterMode.HighPass, 800);
        Signal.Shape(crack, t => Math.Exp(-t * 90));
        // The pitch falls towards 120 Hz: with 900 it starts at 1020 Hz and is near 269 Hz after
        // 0.1 s.
        var tone = Oscillator.Tone(Signal.Samples(seconds), t => pitchHz * Math.Exp(-t * 18) + 120, Waveform.Sine);
        Signal.Shape(tone, t => Math.Exp(-t * 30));
        Signal.MixInto(crack, tone, 0, 0.9);
        return Finish(crack, 0.001, 0.05);
    }

    /// <summary>A fruit squashing: a wet low thump followed by little droplets.</summary>
    private static float[] Splat(DeterministicRandom random, double thumpHz, int droplets)
    {
        const double seconds = 0.55;
        var length = Signal.Samples(seconds);
        var squelch = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, t => 1800 * Math.Exp(-t * 8) + 200, 1.5);
        // The 4 ms ramp softens the onset before the decay takes over.
        Signal.Shape(squelch, t => Math.Min(1, t / 0.004) * Math.Exp(-t * 12));
        // The thump drops to half its pitch over 0.15 s and then holds, so 140 Hz ends at 70 Hz.
        var thump = Oscillator.Tone(length, t => thumpHz * (1 - 0.5 * Math.Min(1, t / 0.15)), Waveform.Sine);
        Signal.MixInto(squelch, Signal.Shape(thump, t => Math.Exp(-t * 18)), 0, 0.8);
        for (var d = 0; d < droplets; d++)
        {
            // Pitch, start and gain are drawn from the same generator as the noise, so reordering
            // the draws changes the rendered sound.
            var dropletHz = random.Between(700, 1400);
            // Each droplet rises by 48% over its 0.06 s, for example from 1000 Hz to 1480 Hz.
            var drop = Oscillator.Tone(Signal.Samples(0.06), t => dropletHz * (1 + 8 * t), Waveform.Sine);
            Signal.Shape(drop, t => Math.Min(1, t / 0.003) * Math.Exp(-t * 60));
            // A start of 0.4 s at the latest lets a droplet end by 0.46 s, before the final fade
            // begins at 0.49 s.
            Signal.MixInto(squelch, drop, random.Between(0.08, 0.4), random.Between(0.15, 0.35));
        }
        return Finish(squelch, 0.002, 0.06);
    }

    /// <summary>Ignition crack, then a roar that swells while a whistle rises as the rocket climbs away.</summary>
    private static float[] RocketBlast(DeterministicRandom random)
    {
        const double seconds = 2.2;
        var length = Signal.Samples(seconds);
        // Rises to 1 by 0.6 s, holds until 1.0 s, then sinks to 0.3 at the end. The roar's cutoff
        // follows it from 400 Hz to 2200 Hz and back to 940 Hz, and the closing fade takes the
        // remaining level to silence.
        double Climb(double t) => Signal.SmoothStep(0, 0.6, t) * (1 - 0.7 * Signal.SmoothStep(1.0, seconds, t));
        var roar = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, t => 400 + 1800 * Climb(t), 0.8);
        Signal.Shape(roar, Climb);
        var ignition = Filter.Apply(Signal.Noise(Signal.Samples(0.2), random), FilterMode.BandPass, 1200, 0.7);
        Signal.MixInto(roar, Signal.Shape(ignition, t => Math.Exp(-t * 25)), 0.02, 1.2);
        var whistle = Oscillator.Tone(length, t => 400 + 900 * Signal.SmoothStep(0.2, seconds, t), Waveform.Sine);
        Signal.MixInto(roar, Signal.Shape(whistle, t => 0.12 * Climb(t)), 0);
        return Finish(roar, 0.005, 0.4);
    }

    /// <summary>A bright rising arpeggio landing on a soft major chord, which fades under the praise spoken after it.</summary>
    private static float[] Cheer(DeterministicRandom random)
    {
        const double seconds = 1.8;
        var y = Signal.Silence(seconds);
        double[] arpeggio = [523.25, 659.25, 783.99, 1046.5];
        for (var n = 0; n < arpeggio.Length; n++)
        {
            // Notes start 0.12 s apart, the last at 0.36 s; it rings until 0.66 s and so overlaps
            // the chord that enters at 0.52 s.
            Signal.MixInto(y, Note(arpeggio[n], 0.3, 6), n * 0.12);
        }
        foreach (var frequency in (double[])[523.25, 659.25, 783.99, 1046.5])
        {
            // The length is cut so that the chord ends at 1.77 s, inside the 1.8 s buffer; the low
            // gain allows for four notes sounding together.
            Signal.MixInto(y, Note(frequency, seconds - 0.55, 3), 0.52, 0.35);
        }
        var sparkle = Strike.Metal(2093, [1.0, 2.0, 3.0], 5, 1.0);
        // The generator only varies the sparkle's gain, between 0.25 and 0.30.
        Signal.MixInto(y, sparkle, 0.52, 0.25 + 0.05 * random.NextDouble());
        return Finish(y, 0.003, 0.25);
    }

    /// <summary>A clear rising two-note chime, unlike every game sound, so a grown-up across the room hears the gate open.</summary>
    private static float[] Gate(DeterministicRandom random)
    {
        const double seconds = 1.4;
        var y = Signal.Silence(seconds);
        Signal.MixInto(y, Strike.Metal(987.77, [1.0, 2.76, 5.4], 3.2, 0.9), 0);
        // The second strike enters while the first still rings, and its length is shortened by its
        // own start so that it ends with the buffer.
        Signal.MixInto(y, Strike.Metal(1318.5, [1.0, 2.76, 5.4], 2.6, seconds - 0.28), 0.28, 0.9 + 0.05 * random.NextDouble());
        return Finish(y, 0.002, 0.2);
    }

    /// <summary>A mallet-like note: a fundamental with a quieter octave, decaying.</summary>
    private static float[] Note(double frequency, double seconds, double decayPerSecond)
    {
        var length = Signal.Samples(seconds);
        var tone = Oscillator.Tone(length, frequency, Waveform.Sine);
        Signal.MixInto(tone, Oscillator.Tone(length, frequency * 2, Waveform.Sine), 0, 0.3);
        Signal.MixInto(tone, Oscillator.Tone(length, frequency * 3, Waveform.Triangle), 0, 0.1);
        // The 5 ms ramp replaces a fade-in. A short note is still at about 17% when it stops
        // (decay 6 over 0.3 s), so the fade below is needed to end it without a click.
        Signal.Shape(tone, t => Math.Min(1, t / 0.005) * Math.Exp(-t * decayPerSecond));
        return Signal.Fade(tone, 0, 0.04);
    }
}

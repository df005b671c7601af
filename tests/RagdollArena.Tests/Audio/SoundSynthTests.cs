/*
 * Checks the procedural sound generator at two levels: finished recipes, and the building blocks
 * beneath them. Recipe tests compare whole clips sample by sample, since a seed, a recipe and a
 * variant must fully determine the result. Block tests fill a raw buffer with tones, then measure
 * it by counting zero crossings, peaks or signal power instead of comparing it with stored audio.
 */
using RagdollArena.Platform.Audio;

namespace RagdollArena.Tests.Audio;

public class SoundSynthTests
{
    private static readonly Func<SoundSynth, AudioClip>[] Recipes =
    {
        s => s.Click(),
        s => s.Thump(),
        s => s.Swish(),
        s => s.Hit(),
        s => s.Explosion(),
        s => s.Shot(),
        s => s.Footstep(),
        s => s.Blip(),
    };

    /// <summary>
    /// These are positions in Recipes, so a recipe added there is covered by the theory once its
    /// index is added here as well. The pairwise comparison walks the array itself and needs no
    /// change.
    /// </summary>
    public static TheoryData<int> RecipeIndexes => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(RecipeIndexes))]
    public void Recipes_are_audible_bounded_and_repeatable(int index)
    {
        var clip = Recipes[index](new SoundSynth(seed: 42));
        Assert.Equal(SoundSynth.DefaultSampleRate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.02f, 3f);
        Assert.InRange(clip.Peak(), 0.3f, 1f);
        Assert.Equal(clip.FrameCount, (int)Math.Round(clip.Length * clip.SampleRate));

        var again = Recipes[index](new SoundSynth(seed: 42));
        Assert.True(clip.Samples.SequenceEqual(again.Samples));
    }

    [Fact]
    public void A_recipe_does_not_depend_on_what_was_made_before()
    {
        var fresh = new SoundSynth(7).Hit();
        var used = new SoundSynth(7);
        used.Explosion();
        used.Swish();
        // Holds if a recipe's randomness comes from the seed and the recipe itself; one random
        // stream shared across calls would have been moved on by the explosion and the swish.
        Assert.True(fresh.Samples.SequenceEqual(used.Hit().Samples));
    }

    [Fact]
    public void Different_seeds_variants_and_recipes_differ()
    {
        var a = new SoundSynth(1).Swish();
        Assert.False(a.Samples.SequenceEqual(new SoundSynth(2).Swish().Samples));
        Assert.False(a.Samples.SequenceEqual(new SoundSynth(1).Swish(variant: 1).Samples));

        // Every pair of recipes at a common length: compare the first 0.04 s.
        var clips = Recipes.Select(r => r(new SoundSynth(3))).ToArray();
        for (int i = 0; i < clips.Length; i++)
            for (int j = i + 1; j < clips.Length; j++)
            {
                // The shorter clip sets how many samples are compared. Dividing the summed
                // difference by n gives a mean per sample, so the 0.01 threshold means the same
                // for short and long pairs.
                int n = Math.Min(clips[i].FrameCount, clips[j].FrameCount);
                float diff = 0;
                for (int k = 0; k < n; k++) diff += MathF.Abs(clips[i].Samples[k] - clips[j].Samples[k]);
                Assert.True(diff / n > 0.01f, $"recipes {i} and {j} sound alike");
            }
    }

    [Fact]
    public void Length_and_rate_follow_the_request()
    {
        var synth = new SoundSynth(1, 44100);
        var clip = synth.Explosion(seconds: 0.8f);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(0.8f, clip.Length, 3);
        Assert.Equal(0.25f, synth.Thump(seconds: 0.25f).Length, 3);
    }

    [Fact]
    public void Oscillators_hit_their_frequency_and_sweeps_move_it()
    {
        var synth = new SoundSynth(1, 8000);
        foreach (var wave in new[] { Waveform.Sine, Waveform.Square, Waveform.Saw, Waveform.Triangle })
        {
            var b = synth.NewBuffer(1f);
            synth.AddTone(b, new Tone(wave, 100f, 1f));
            // One second at 100 Hz has about 100 rising crossings. The range allows for the edges,
            // as a wave starting at zero has no negative sample before its first rise.
            Assert.InRange(RisingZeroCrossings(b, 0, b.Length), 98, 101);
            Assert.InRange(b.Max(), 0.9f, 1.0001f);
        }
        var sweep = synth.NewBuffer(1f);
        synth.AddTone(sweep, new Tone(Waveform.Sine, 50f, 1f) { EndFrequency = 400f });
        // At 8000 samples a second these windows are the first and the last quarter second of the
        // sweep.
        int early = RisingZeroCrossings(sweep, 0, 2000), late = RisingZeroCrossings(sweep, 6000, 8000);
        Assert.True(late > early * 3, $"early {early}, late {late}");
    }

    [Fact]
    public void Envelope_shapes_the_level()
    {
        // The level climbs to 1 over 0.1 s, drops to 0.5 over the next 0.1 s, holds, and fades
        // during the last 0.2 s of the given length. So 0.9 s into a 1 s sound is halfway through
        // the fade: 0.5 * 0.5 = 0.25.
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.LevelAt(0f, 1f));
        Assert.Equal(0.5f, env.LevelAt(0.05f, 1f), 4);
        Assert.Equal(1f, env.LevelAt(0.1f, 1f), 4);
        Assert.Equal(0.5f, env.LevelAt(0.5f, 1f), 4);
        Assert.Equal(0.25f, env.LevelAt(0.9f, 1f), 4);
        Assert.Equal(0f, env.LevelAt(1f, 1f));
    }

    [Fact]
    public void The_soft_limiter_leaves_quiet_samples_and_keeps_loud_ones_below_one()
    {
        var b = new[] { 0.1f, -0.5f, 0.8f, 1.5f, -3f, 40f };
        SoundSynth.SoftLimit(b, 0.8f);
        Assert.Equal(new[] { 0.1f, -0.5f, 0.8f }, b[..3]);
        Assert.All(b, s => Assert.True(MathF.Abs(s) < 1f));
        // Loud samples keep their sign and order: 40 still comes out above 1.5, which a hard cut
        // at a fixed ceiling would not give.
        Assert.True(b[3] > 0.8f && b[4] < -0.8f && b[5] > b[3]);

        // Layering far past full scale still ends within range once finished.
        var synth = new SoundSynth(5);
        var loud = synth.NewBuffer(0.2f);
        for (int i = 0; i < 6; i++) synth.AddTone(loud, Waveform.Square, 100f + i * 37f, 90f, 0.2f, Envelope.Flat, 1f);
        Assert.True(loud.Max(MathF.Abs) > 3f);
        Assert.InRange(synth.ToClip("stack", loud).Peak(), 0.85f, 0.9001f);
    }

    [Fact]
    public void The_low_pass_filter_damps_high_tones_more_than_low_ones()
    {
        var synth = new SoundSynth(1, 22050);
        float Rms(float freq)
        {
            var b = synth.NewBuffer(0.5f);
            synth.AddTone(b, new Tone(Waveform.Sine, freq, 0.5f));
            synth.LowPass(b, 300f);
            // The first 2000 samples, about 0.09 s, are skipped so the filter can settle. An
            // untouched full-level sine measures about 0.707, so above 0.6 means the 100 Hz tone
            // passes nearly whole.
            return MathF.Sqrt(b.Skip(2000).Select(x => x * x).Average());
        }
        Assert.True(Rms(100f) > 0.6f);
        Assert.True(Rms(5000f) < 0.1f);
    }

    private static int RisingZeroCrossings(float[] b, int from, int to)
    {
        int n = 0;
        // Starts one past from because it looks back one sample. Zero counts as the upper side, so
        // a run through -0.1, 0, 0.1 is counted once.
        for (int i = from + 1; i < to; i++)
            if (b[i - 1] < 0f && b[i] >= 0f) n++;
        return n;
    }
}

/*
 * Checks sound playback through the audio manager: pooled effects, looped walk sounds, drop
 * sounds, vibration and the saved sound setting. AudioManagerSetup.Build makes a manager with
 * clips and sources, and the tests read results from the audio system's play history and from the
 * sources' own state. Engine time has to be advanced for clips to end and free their sources. The
 * last two tests cover a manager made without that setup and the quality of the clips.
 */
using System.Reflection;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;

namespace RagdollArena.Tests.Services.Game;

public sealed class AudioManagerTests : IDisposable
{
    private readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    private AudioSystem Audio => f.Engine.Audio;

    [Fact]
    public void The_pool_plays_on_free_sources_in_order_and_drops_an_effect_when_all_are_busy()
    {
        // With two sources the third effect finds none free, so it leaves no trace in the history
        // and isn't queued for later.
        var m = AudioManagerSetup.Build(f.Engine, poolSize: 2);
        m.PlaySoundFX(GameSounds.PressBattle);
        m.PlaySoundFX(GameSounds.ItemUser);
        m.PlaySoundFX(GameSounds.KeyButton);      // both sources busy: dropped

        Assert.Equal(1, Audio.CountPlays("pressBattle"));
        Assert.Equal(1, Audio.CountPlays("itemUser"));
        Assert.Equal(0, Audio.CountPlays("keyButton"));
        Assert.Same(m.listFxSound[0].GameObject, Audio.GetHistory(0).Source);
        Assert.Same(m.listFxSound[1].GameObject, Audio.GetHistory(1).Source);
        Assert.Equal(1f, Audio.GetHistory(0).Volume);

        // The wait must end after ItemUser but before PressBattle, so only the second source is
        // free. Changing either clip's length can break this test.
        f.Seconds(GameSounds.ItemUser.Length + 0.05f); // the shorter one has ended: its source is free
        m.PlaySoundFX(GameSounds.KeyButton);
        Assert.Equal(1, Audio.CountPlays("keyButton"));
        Assert.Same(m.listFxSound[1].GameObject, Audio.LastPlay!.Value.Source);
    }

    [Fact]
    public void The_sound_setting_is_read_at_every_call()
    {
        var m = AudioManagerSetup.Build(f.Engine);
        // Changed while the manager is alive, which shows that the setting isn't cached at
        // creation.
        SaveData.SetSoundOn(0);
        m.PlaySoundFX(m.keyButton);
        Assert.Equal(0, Audio.HistoryCount);
        SaveData.SetSoundOn(1);
        m.PlaySoundFX(m.keyButton);
        Assert.Equal(1, Audio.CountPlays("keyButton"));
        SaveData.SetSoundOn(2);                   // anything but 1 reads off
        m.PlaySoundFX(m.keyButton);
        Assert.Equal(1, Audio.CountPlays("keyButton"));
    }

    [Fact]
    public void A_walk_loop_plays_looped_at_its_volume_and_stops_muted_when_turned_off()
    {
        var m = AudioManagerSetup.Build(f.Engine);
        m.PlayWalk(m.wAndroid, m.walkAndroid, true);
        var play = Audio.LastPlay!.Value;
        Assert.Equal("walkAndroid", play.ClipName);
        Assert.True(play.Loop);
        // The last argument compares to three decimal places, which absorbs single-precision
        // rounding.
        Assert.Equal(AudioManager.WalkVolume, play.Volume, 3);
        // Clips last at most one second, as the clip test below requires, so still playing after
        // three seconds proves that the loop works.
        f.Seconds(3f);
        Assert.True(m.wAndroid!.IsPlaying);

        m.PlayWalk(m.wAndroid, m.walkAndroid, false);
        Assert.False(m.wAndroid.IsPlaying);
        Assert.True(m.wAndroid.Mute);
    }

    /// <summary>
    /// Both values of walkOn must end the same way: with sound off, even a request to start walking
    /// stops and mutes the source.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_sound_off_walk_and_drop_stop_and_mute_their_source(bool walkOn)
    {
        var m = AudioManagerSetup.Build(f.Engine);
        // Both sounds start while the setting is still on, so there is something playing to be
        // cut.
        m.PlayWalk(m.wRagdoll, m.walkRagdoll, true);
        m.PlaySound_Drop(m.audioBambo, m.dropBambo);
        Assert.True(m.wRagdoll!.IsPlaying && m.audioBambo!.IsPlaying);

        SaveData.SetSoundOn(0);
        int plays = Audio.HistoryCount;
        m.PlayWalk(m.wRagdoll, m.walkRagdoll, walkOn);
        m.PlaySound_Drop(m.audioBambo, m.dropBambo);

        Assert.False(m.wRagdoll.IsPlaying);
        Assert.True(m.wRagdoll.Mute);
        Assert.False(m.audioBambo!.IsPlaying);    // the ringing drop is cut
        Assert.True(m.audioBambo.Mute);
        // An unchanged history count shows that nothing was started and then silenced.
        Assert.Equal(plays, Audio.HistoryCount);
    }

    [Fact]
    public void A_drop_sound_restarts_on_its_own_source_unmuted_at_its_volume()
    {
        var m = AudioManagerSetup.Build(f.Engine);
        // Muted beforehand, so the later check proves that playing a drop sound clears the mute
        // left by an earlier call.
        m.audioAndroid!.Mute = true;
        m.PlaySound_Drop(m.audioAndroid, m.dropAndroid);
        m.PlaySound_Drop(m.audioAndroid, m.dropAndroid);
        var play = Audio.LastPlay!.Value;
        Assert.Equal("dropAndroid", play.ClipName);
        Assert.Equal(AudioManager.DropVolume, play.Volume, 3);
        Assert.False(m.audioAndroid.Mute);
        Assert.Equal(2, Audio.CountPlays("dropAndroid"));
        // The history holds two plays but the backend only one active voice, so the second drop
        // replaced the first and did not overlap it.
        Assert.True(((NullAudioBackend)Audio.Backend).PlayingCount == 1); // the first was stopped
    }

    /// <summary>
    /// Vibration has no setting of its own here: sound on gives one call, sound off gives none.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Vibration_follows_the_sound_setting(int soundOn, int expectedCalls)
    {
        var m = AudioManagerSetup.Build(f.Engine);
        SaveData.SetSoundOn(soundOn);
        m.Vib();
        Assert.Equal(expectedCalls, f.Services.Vibrator.VibrateCalls);
        if (expectedCalls > 0) Assert.Equal(AudioManager.VibrationMilliseconds, f.Services.Vibrator.LastMilliseconds);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void CheckSound_applies_the_setting_at_start(int soundOn, bool muted)
    {
        SaveData.SetSoundOn(soundOn);
        var obj = new GameObject(f.Engine, "music");
        var source = obj.AddComponent<AudioSource>();
        // Starts in the opposite state, so the test passes only if CheckSound really writes the
        // value.
        source.Mute = !muted;
        // The source is assigned before the frame that runs the component's start-up, which needs
        // it.
        obj.AddComponent<CheckSound>().audio = source;
        f.Frames(1);
        Assert.Equal(muted, source.Mute);
    }

    [Fact]
    public void A_manager_made_on_first_use_has_nothing_to_play()
    {
        // Reading Instance creates the manager without the setup step, so it has no clips and no
        // pooled sources. These calls must do nothing and must not throw.
        var m = AudioManager.Instance;
        m.PlaySoundFX(m.keyButton);
        // Here the clip is real, so the missing pool alone has to stop the play.
        m.PlaySoundFX(GameSounds.KeyButton);
        m.PlayWalk(m.wBambo, m.walkBambo, true);
        m.PlaySound_Drop(m.hBambo, m.hitBambo);
        Assert.Equal(0, Audio.HistoryCount);
    }

    [Fact]
    public void Every_clip_field_is_filled_with_a_distinct_soft_clip()
    {
        var m = AudioManagerSetup.Build(f.Engine);
        // Reflection picks up public AudioClip fields by type, so a newly added clip is tested
        // without being listed here.
        var clips = typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(fi => fi.FieldType == typeof(AudioClip))
            .Select(fi => (fi.Name, Clip: (AudioClip?)fi.GetValue(m)))
            .ToArray();
        // Adding or removing a clip field means changing this count.
        Assert.Equal(13, clips.Length);
        foreach (var (name, clip) in clips)
        {
            Assert.NotNull(clip);
            // The clip's name must equal its field name; the play counts in the tests above look
            // clips up by such names.
            Assert.Equal(name, clip!.Name);
            Assert.InRange(clip.Peak(), 0.3f, 0.9f);          // audible, never at full scale
            Assert.InRange(clip.Length, 0.03f, 1f);
            // A clip that begins or ends away from zero makes the speaker jump, which is heard as
            // a click.
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, $"{name} starts or ends with a click");
        }
        // Compares each pair once, 13 * 12 / 2 = 78 pairs, so a clip copied under another name is
        // caught.
        for (int i = 0; i < clips.Length; i++)
            for (int j = i + 1; j < clips.Length; j++)
                Assert.False(clips[i].Clip!.Samples.SequenceEqual(clips[j].Clip!.Samples), $"{clips[i].Name} and {clips[j].Name} are the same sound");
    }
}

/*
 * Checks how a sound source, the engine's audio system and its silent backend work together, by
 * playing zero-filled clips and stepping frames of fixed length. Setup gives a test its own
 * engine, so voice counts and play history start empty. A test then plays, steps time and reads
 * the outcome in three places: IsPlaying on the source, the live voices in the backend, and the
 * play records in engine.Audio. Clip lengths and frame counts are chosen together, so changing one
 * shifts what the asserts see.
 */
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 0.05f;

    /// <summary>
    /// The sample count is cut to a whole number, so 0.5 s gives 11025 samples and 0.01 s gives
    /// 220. The samples stay zero because the tests measure time and volume settings, not sound.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, new float[(int)(seconds * 22050)], 22050);

    private static (Engine, AudioSource) Setup()
    {
        var engine = new Engine();
        var source = new GameObject(engine, "speaker").AddComponent<AudioSource>();
        return (engine, source);
    }

    [Fact]
    public void Play_lasts_the_clip_length_and_is_recorded()
    {
        var (engine, source) = Setup();
        source.Clip = Clip("beep", 0.5f);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        engine.RunFrames(8, Frame); // 0.4 s
        Assert.True(source.IsPlaying);
        engine.RunFrames(4, Frame); // 0.6 s
        Assert.False(source.IsPlaying);

        // LastPlay is a nullable struct. Boxing it for IsType unwraps it, so this one call both
        // rules out null and yields the plain record.
        var record = Assert.IsType<AudioPlayRecord>(engine.Audio.LastPlay);
        Assert.Equal("beep", record.ClipName);
        Assert.Same(source.GameObject, record.Source);
        Assert.False(record.OneShot);
        Assert.Equal(1, engine.Audio.CountPlays("beep"));
    }

    [Fact]
    public void Sound_time_is_unscaled_so_a_paused_game_still_ends_its_sounds()
    {
        var (engine, source) = Setup();
        engine.Time.TimeScale = 0f;
        source.Clip = Clip("beep", 0.2f);
        source.Play();
        // Five frames make 0.25 s of real time, enough to outlast the 0.2 s clip. With a time
        // scale of 0, a voice timed by game time would not advance at all and would still be
        // playing.
        engine.RunFrames(5, Frame);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_ends_main_and_one_shot_voices_and_play_restarts()
    {
        var (engine, source) = Setup();
        source.Clip = Clip("long", 2f);
        source.Play();
        source.PlayOneShot(Clip("bang", 1f), 0.5f);
        source.Stop();
        Assert.False(source.IsPlaying);
        // IsPlaying alone would not tell which voice ended, so the backend's count proves that the
        // main voice and the one-shot are both gone.
        var backend = Assert.IsType<NullAudioBackend>(engine.Audio.Backend);
        Assert.Equal(0, backend.PlayingCount);

        source.Play();
        engine.RunFrames(30, Frame); // 1.5 s in
        source.Play();               // restart: a fresh 2 s from here
        engine.RunFrames(20, Frame); // 1 s more: the first play would have ended
        Assert.True(source.IsPlaying);
        // By now 2.5 s have passed since the first play but 1 s since the restart, so the 2 s clip
        // has 1 s left. A count of one shows that the restart replaced the old voice rather than
        // adding a second.
        Assert.Equal(1, backend.PlayingCount);
    }

    [Fact]
    public void One_shots_layer_and_keep_playing_past_a_new_play()
    {
        var (engine, source) = Setup();
        source.Volume = 0.8f;
        source.Clip = Clip("main", 0.1f);
        source.PlayOneShot(Clip("shot", 1f), 0.5f);
        source.PlayOneShot(Clip("shot", 1f));
        source.Play();
        var backend = (NullAudioBackend)engine.Audio.Backend;
        Assert.Equal(3, backend.PlayingCount);

        // After 0.2 s the 0.1 s main clip has ended, yet IsPlaying stays true because one-shot
        // voices count too. The next 20 frames bring the total to 1.2 s, past the end of both 1 s
        // shots.
        engine.RunFrames(4, Frame); // the main clip is over
        Assert.True(source.IsPlaying);
        Assert.Equal(2, backend.PlayingCount);
        engine.RunFrames(20, Frame);
        Assert.False(source.IsPlaying);

        // Index 0 is the oldest record, here the first shot. Its volume is the source's times the
        // shot's own: 0.8 * 0.5 = 0.4.
        var first = engine.Audio.GetHistory(0);
        Assert.True(first.OneShot);
        Assert.Equal(0.4f, first.Volume, 5);
        Assert.Equal(2, engine.Audio.CountPlays("shot"));
        // A null clip is ignored without an exception and leaves no record, so the history stays
        // at the two shots and the main play.
        Assert.Null(Record.Exception(() => source.PlayOneShot(null)));
        Assert.Equal(3, engine.Audio.HistoryCount);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_ends_its_pass_when_looping_is_turned_off()
    {
        var (engine, source) = Setup();
        source.Clip = Clip("walk", 0.3f);
        source.Loop = true;
        source.Play();
        engine.RunFrames(40, Frame); // 2 s: many passes
        Assert.True(source.IsPlaying);
        Assert.True(engine.Audio.LastPlay!.Value.Loop);

        // Six passes of 0.3 s take 1.8 s, so 0.1 s of the current pass remains. One frame leaves
        // it playing with 0.05 s to go, and three more carry it past the end.
        source.Loop = false;         // 2.0 s into the loop: 0.2 s into the current pass
        engine.RunFrames(1, Frame);
        Assert.True(source.IsPlaying);
        engine.RunFrames(3, Frame);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_and_volume_reach_playing_voices_without_stopping_them()
    {
        var (engine, source) = Setup();
        source.Clip = Clip("hum", 5f);
        source.Volume = 0.6f;
        source.Play();
        var backend = (NullAudioBackend)engine.Audio.Backend;
        int voice = 1; // the silent backend numbers voices from 1
        Assert.Equal(0.6f, backend.VolumeOf(voice), 5);

        source.Mute = true;
        Assert.Equal(0f, backend.VolumeOf(voice));
        Assert.True(source.IsPlaying);
        // A volume set during mute is remembered by the source while the backend stays at 0;
        // unmuting then sends 0.3 to the same voice.
        source.Volume = 0.3f;
        Assert.Equal(0f, backend.VolumeOf(voice));
        source.Mute = false;
        Assert.Equal(0.3f, backend.VolumeOf(voice), 5);

        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);

        // A play while muted is recorded with the volume the backend got.
        source.Mute = true;
        source.PlayOneShot(Clip("tick", 0.1f));
        Assert.Equal(0f, engine.Audio.LastPlay!.Value.Volume);
    }

    [Fact]
    public void Disabling_stops_and_an_inactive_source_plays_nothing()
    {
        var (engine, source) = Setup();
        source.Clip = Clip("hum", 5f);
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        // A play on an inactive object neither starts a voice nor adds a record, so the history
        // still holds just the first play.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(1, engine.Audio.HistoryCount);
    }

    [Fact]
    public void Play_on_awake_plays_when_enabled()
    {
        var engine = new Engine();
        var clip = Clip("ambience", 3f);
        var template = new Template("ambient", root =>
        {
            var s = root.AddComponent<AudioSource>();
            s.Clip = clip;
            s.PlayOnAwake = true;
        });
        // No frame runs between the copy and the asserts, so the sound has to start within
        // Instantiate itself.
        var go = template.Instantiate(engine, System.Numerics.Vector2.Zero);
        Assert.True(go.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1, engine.Audio.CountPlays("ambience"));
    }

    [Fact]
    public void The_history_keeps_the_latest_plays_only()
    {
        var (engine, source) = Setup();
        var clip = Clip("tick", 0.01f);
        for (int i = 0; i < AudioSystem.HistoryCapacity + 10; i++) source.PlayOneShot(clip);
        Assert.Equal(AudioSystem.HistoryCapacity, engine.Audio.HistoryCount);
        Assert.Equal(AudioSystem.HistoryCapacity + 10, engine.Audio.TotalPlays);
        engine.Audio.ClearHistory();
        Assert.Null(engine.Audio.LastPlay);
    }

    [Fact]
    public void A_failing_device_backend_falls_back_to_silence()
    {
        var (engine, source) = Setup();
        engine.Audio.SetBackend(new BrokenBackend());
        source.Clip = Clip("beep", 0.5f);
        // The device error must not reach the caller. IsPlaying being true afterwards shows that
        // this very play was carried over to the silent fallback, not dropped.
        source.Play();
        Assert.True(engine.Audio.IsSilent);
        Assert.True(source.IsPlaying);
        Assert.Contains(Log.Recent(), l => l.Contains("continuing without sound"));
    }

    /// <summary>
    /// Every operation throws, so the fallback is triggered by whichever call the audio system
    /// makes first.
    /// </summary>
    private sealed class BrokenBackend : IAudioBackend
    {
        public string Name => "broken";
        public int Play(AudioClip clip, float volume, float pitch, bool loop) => throw new InvalidOperationException("no device");
        public void Stop(int voice) => throw new InvalidOperationException("no device");
        public bool IsPlaying(int voice) => throw new InvalidOperationException("no device");
        public void SetVolume(int voice, float volume) => throw new InvalidOperationException("no device");
        public void SetPitch(int voice, float pitch) => throw new InvalidOperationException("no device");
        public void SetLoop(int voice, bool loop) => throw new InvalidOperationException("no device");
        public void Update() => throw new InvalidOperationException("no device");
    }
}

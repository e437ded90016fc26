/*
 * Runs SoundManager in a simulated battle host and checks saved switches, the pool of effect
 * sources, the looping channels and the music. Service builds a wired-up manager and steps the
 * host so that it starts; tests then call its methods and move time forward through the host.
 * Settings in Prefs and SoundManager.Instance outlive a single manager, so a second Service call
 * in a test meets what the first one left.
 */
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Audio;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Audio;

[Collection(BattleCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    private readonly BattleHost battle = new();

    /// <summary>
    /// The host is made by the field initialiser, so it already exists when the game's static state
    /// is cleared.
    /// </summary>
    public SoundManagerTests() => GameStatics.Clear();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// At 1000 samples per second on one channel, the array length sets the duration: 60 seconds
    /// need 60000 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>A started service with a pool of <paramref name="pool"/> sources, four loops, music and two captions.</summary>
    private SoundManager Service(int pool = 8, float musicSeconds = 60f)
    {
        var go = new GameObject("SoundManager");
        // The object stays inactive until its fields are filled, so the component does not wake
        // with missing sources.
        go.SetActive(false);
        var s = go.AddComponent<SoundManager>();
        AudioSource Source() => new GameObject("Source").AddComponent<AudioSource>();
        s.sourceLoopLaze = Source();
        s.sourceLoopSlow = Source();
        s.sourceLoopBurnFire = Source();
        s.sourceLoopLight = Source();
        s.musicSource = Source();
        s.arrSourceSinger = Enumerable.Range(0, pool).Select(_ => Source()).ToArray();
        s.clipMusic = [Clip("track", musicSeconds)];
        s.textButtonSoundNormal = new GameObject("SoundCaption").AddComponent<TextMesh>();
        s.textButtonSoundTrack = new GameObject("MusicCaption").AddComponent<TextMesh>();
        go.SetActive(true);
        battle.Step();
        return s;
    }

    [Fact]
    public void First_start_switches_everything_on_once()
    {
        // Both switches are saved as off and no start marker is set, so this counts as a first
        // start.
        Prefs.SetInt("SoundNormal", 0);
        Prefs.SetInt("SoundTrack", 0);
        var s = Service();
        // Start stores this marker after the reset, and later starts find it and leave the
        // switches alone.
        Assert.Equal(2, Prefs.GetInt("CheckBugSound111"));
        Assert.Equal((1, 1), (Prefs.GetInt("SoundNormal"), Prefs.GetInt("SoundTrack")));
        Assert.True(s.arrSourceSinger.All(a => a.enabled));
        Assert.Equal(1f, s.musicSource!.volume);
        // The captions show what was saved before the one-time reset.
        Assert.Equal(("Sound Off", "Music Off"), (s.textButtonSoundNormal!.text, s.textButtonSoundTrack!.text));
    }

    [Fact]
    public void Fresh_settings_read_on_and_later_starts_keep_the_saved_switches()
    {
        var s = Service();
        Assert.Equal(("Sound On", "Music On"), (s.textButtonSoundNormal!.text, s.textButtonSoundTrack!.text));
        Assert.True(s.musicSource!.isPlaying);

        // Without this, the next service would see an existing instance and remove itself. The
        // marker from the first start stays in Prefs, so the zeros below are kept.
        SoundManager.Instance = null;
        Prefs.SetInt("SoundNormal", 0);
        Prefs.SetInt("SoundTrack", 0);
        var again = Service();
        Assert.Equal(("Sound Off", "Music Off"), (again.textButtonSoundNormal!.text, again.textButtonSoundTrack!.text));
        Assert.True(again.arrSourceSinger.All(a => !a.enabled));
        Assert.Equal(0f, again.musicSource!.volume);
    }

    [Fact]
    public void The_pool_is_used_in_rotation_and_the_ninth_effect_of_eight_plays_on_source_zero()
    {
        var s = Service(pool: 8);
        var clips = Enumerable.Range(0, 9).Select(i => Clip("fx" + i)).ToArray();
        // Effects 0 to 7 take sources 0 to 7, and effect 8 wraps round to source 0 although that
        // is still playing.
        foreach (var c in clips) s.PlaySingle(c);
        Assert.Same(clips[8], s.arrSourceSinger[0].clip);
        Assert.Equal(clips[1..8], s.arrSourceSinger[1..].Select(a => a.clip));
        Assert.True(s.arrSourceSinger.All(a => a.isPlaying));
        // Nine plays on eight sources leave the counter at 1, the source to be used next.
        Assert.Equal(1, s.countSound);
    }

    [Fact]
    public void A_rocket_effect_is_dropped_while_the_next_source_is_busy()
    {
        var s = Service(pool: 2);
        var first = Clip("a");
        s.PlaySingle(first);
        s.PlaySingle(Clip("b"));
        // Two plays on a pool of two have wrapped back to source 0, still busy with its one-second
        // clip. An ordinary effect would replace it, but the true argument makes this one give
        // way.
        s.PlaySingle(Clip("rocket"), true);
        Assert.Same(first, s.arrSourceSinger[0].clip);
        // After 1.1 seconds the first clip has ended, so the same source is free.
        battle.Seconds(1.1f);
        var rocket = Clip("rocket");
        s.PlaySingle(rocket, true);
        Assert.Same(rocket, s.arrSourceSinger[0].clip);
        Assert.True(s.arrSourceSinger[0].isPlaying);
    }

    [Fact]
    public void A_loop_channel_is_stopped_only_by_the_gun_that_started_it_last()
    {
        var s = Service();
        var laser = Clip("laser");
        s.PlayLazeLoop(laser, 1);
        s.PlayLazeLoop(laser, 2);
        // Gun 2 took over the channel, so the stop from gun 1 is ignored even though the clip
        // matches.
        s.StopLazeLoop(laser, 1);
        Assert.True(s.sourceLoopLaze!.isPlaying);
        Assert.Equal(2, s.lazeOldIndex);
        // The owner number decides, not the clip, so a null clip still stops the channel.
        s.StopLazeLoop(null, 2);
        Assert.False(s.sourceLoopLaze.isPlaying);
        Assert.Null(s.sourceLoopLaze.clip);
    }

    [Fact]
    public void The_four_channels_have_their_own_owners()
    {
        var s = Service();
        s.PlayLazeLoop(Clip("l"), 1);
        s.PlaySlowLoop(Clip("s"), 2);
        s.PlayBurnFireLoop(Clip("b"), 3);
        s.PlayLightLoop(Clip("t"), 4);
        Assert.Equal((1, 2, 3, 4), (s.lazeOldIndex, s.slowOldIndex, s.burnFireOldIndex, s.lightOldIndex));
        // Owner 1 holds the laser channel, not this one, so the slow loop goes on.
        s.StopSlowLoop(null, 1);
        s.StopBurnFireLoop(null, 3);
        Assert.Equal((true, true, false, true),
            (s.sourceLoopLaze!.isPlaying, s.sourceLoopSlow!.isPlaying, s.sourceLoopBurnFire!.isPlaying, s.sourceLoopLight!.isPlaying));
        // This stops the channels whoever owns them.
        s.StopAllSoundLoop();
        Assert.False(s.sourceLoopLaze.isPlaying || s.sourceLoopSlow.isPlaying || s.sourceLoopLight.isPlaying);
    }

    [Fact]
    public void With_effects_off_nothing_plays_loops_lose_their_clips_and_on_again_restarts_none()
    {
        var s = Service();
        s.PlayLazeLoop(Clip("laser"), 1);
        // The call flips the switch and returns the new state.
        Assert.False(s.ControlSoundNormal());
        Assert.True(s.CheckOffSoundNormal());
        Assert.Null(s.sourceLoopLaze!.clip);
        Assert.False(s.sourceLoopLaze.isPlaying);

        s.PlaySingle(Clip("fx"));
        s.PlaySlowLoop(Clip("slow"), 5);
        // A refused effect does not use up a turn in the pool.
        Assert.Equal(0, s.countSound);
        // The refused loop does not record gun 5 as owner.
        Assert.Equal(-10, s.slowOldIndex);
        Assert.False(s.sourceLoopSlow!.isPlaying);

        // Loops were cleared when effects went off, so they stay silent until a gun starts them
        // again.
        Assert.True(s.ControlSoundNormal());
        Assert.False(s.sourceLoopLaze.isPlaying || s.sourceLoopSlow.isPlaying);
        s.PlaySingle(Clip("fx"));
        Assert.True(s.arrSourceSinger[0].isPlaying);
    }

    [Fact]
    public void Music_off_keeps_the_track_running_silently()
    {
        var s = Service();
        var track = s.musicSource!.clip;
        Assert.False(s.ControlSoundTrack());
        Assert.Equal(0, Prefs.GetInt("SoundTrack"));
        battle.Seconds(2);
        Assert.True(s.musicSource.isPlaying);
        Assert.Equal(0f, s.musicSource.volume);
        Assert.True(s.ControlSoundTrack());
        Assert.Equal(1f, s.musicSource.volume);
        Assert.Same(track, s.musicSource.clip);
        // The position moved on while muted; the margin below 2 seconds allows for stepping in
        // frames.
        Assert.True(s.musicSource.time > 1.9f);
    }

    [Fact]
    public void A_new_track_starts_at_the_first_check_after_the_last_one_ended()
    {
        var s = Service(musicSeconds: 1f);
        s.rd = 99f;
        // The one-second track is over by 1.5 seconds. The next two waits reach 22.9 and 23.1
        // seconds, one on each side of the check at 23.
        battle.Seconds(1.5f);
        Assert.False(s.musicSource!.isPlaying);
        // The interval was fixed at the first start (23 s), not the changed field.
        battle.Seconds(21.4f);
        Assert.False(s.musicSource.isPlaying);
        battle.Seconds(0.2f);
        Assert.True(s.musicSource.isPlaying);
    }

    [Fact]
    public void A_second_service_labels_its_captions_then_removes_itself()
    {
        var first = Service();
        var second = Service();
        Assert.Same(first, SoundManager.Instance);
        Assert.Equal("Sound On", second.textButtonSoundNormal!.text);
        // The engine's equality treats a destroyed object as null, though the reference is still
        // set, which is why the caption could be read above.
        Assert.True(second == null);
        Assert.True(first != null);
    }
}

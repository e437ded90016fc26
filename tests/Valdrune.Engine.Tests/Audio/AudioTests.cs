/*
 * Checks what AudioSource.isPlaying answers as time passes, using clips of silence. Clip builds
 * the mono samples, and the test host's steps then carry the source to the clip's end, through its
 * loops or past being hidden.
 */
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// Length follows from the sample count: 0.5 seconds is 22050 samples at 44100 a second.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("beep", new float[(int)(44100 * seconds)], 1, 44100);

    [Fact]
    public void SilentSourceIsPlayingForTheClipsLengthInRealTime()
    {
        using var t = new TestHost();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.clip = Clip(0.5f);
        source.Play();
        // With game time stopped, the 0.5-second clip still plays at 0.4 and has ended at 0.6
        // seconds.
        Time.timeScale = 0;
        t.Seconds(0.4f);
        Assert.True(source.isPlaying);
        t.Seconds(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void LoopPlaysUntilStoppedOrHidden()
    {
        using var t = new TestHost();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.clip = Clip(0.1f);
        source.loop = true;
        source.Play();
        // One second is ten lengths of this clip, so only looping can keep it playing.
        t.Seconds(1);
        Assert.True(source.isPlaying);
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void DisabledSourceDoesNotPlay()
    {
        using var t = new TestHost();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.clip = Clip(1);
        source.enabled = false;
        source.Play();
        Assert.False(source.isPlaying);
    }
}

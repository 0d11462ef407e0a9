/*
 * Exercises AudioSource against hosts whose audio backend writes down each call, so the tests
 * compare lists of text such as "play h:/snd/main.ogg 0.5 loop" instead of listening for sound.
 * Build makes the host, the recorder and one source; a test then changes the source, steps the
 * host where the effect is due at a frame, and reads both the source's state and the recorder's.
 * The last test uses a file on disk and no recorder. Hosts are disposed by the tests, not by
 * Build.
 */
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Platform;

namespace Townpath.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Length of one frame in seconds at 60 frames per second, passed to Step.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly AudioClip Click = new("sfx/click", "/snd/click.wav");
    private static readonly AudioClip Music = new("music/main", "/snd/main.ogg");

    /// <summary>
    /// Returns a source on "speaker", a child of "room"; the extra parent lets a test deactivate an
    /// ancestor instead of the object itself. Without a clip argument the source gets Music. The
    /// caller owns the returned host and must dispose it.
    /// </summary>
    private static (EngineHost Host, RecordingAudioBackend Audio, AudioSource Source) Build(AudioClip? clip = null, bool loop = false, MemoryLog? log = null)
    {
        var backend = new RecordingAudioHostBackend();
        var host = HeadlessDefaults.NewHost(new HostOptions { Backend = backend, Log = log });
        var source = host.CreateObject("speaker", host.CreateObject("room").Transform).AddComponent<AudioSource>();
        source.Clip = clip ?? Music;
        source.Loop = loop;
        return (host, backend.Recorder, source);
    }

    [Fact]
    public void PlayAndStopGoToTheBackend()
    {
        var (host, audio, source) = Build(loop: true);
        using var _ = host;
        // Set before Play, so 0.5 shows up inside the play call and no separate volume call is
        // expected.
        source.Volume = 0.5f;

        source.Play();
        Assert.True(source.IsPlaying);
        source.Stop();

        Assert.False(source.IsPlaying);
        // The whole list is compared, which also fixes that the file is loaded by Play, not when
        // Clip is assigned.
        Assert.Equal(["load /snd/main.ogg", "play h:/snd/main.ogg 0.5 loop", "stop h:/snd/main.ogg"], audio.Calls);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable component")]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    public void LosingActivationStopsTheClipAndItsOneShots(string how)
    {
        // Looping keeps the music from ending by itself, so a stop can only come from the lost
        // activation.
        var (host, audio, source) = Build(loop: true);
        using var _ = host;
        source.Play();
        source.PlayOneShot(Click, 0.5f);

        switch (how)
        {
            case "deactivate object": source.GameObject.SetActive(false); break;
            case "deactivate parent": source.Transform.Parent!.GameObject.SetActive(false); break;
            case "disable component": source.Enabled = false; break;
            case "destroy object": host.Destroy(source.GameObject); break;
            default: host.Destroy(source); break;
        }
        // Destruction is completed at the end of a frame, so the destroy cases need this step; the
        // other cases share it.
        host.Step(Frame);

        Assert.False(source.IsPlaying);
        Assert.Contains("stop h:/snd/main.ogg", audio.Calls);
        Assert.Contains("stop h:/snd/click.wav", audio.Calls);
        Assert.False(audio.IsPlaying("h:/snd/main.ogg"));
        Assert.False(audio.IsPlaying("h:/snd/click.wav"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PlayOnAwakePlaysWhenTheObjectBecomesActive(bool playOnAwake, bool expectPlaying)
    {
        var backend = new RecordingAudioHostBackend();
        using var host = HeadlessDefaults.NewHost(new HostOptions { Backend = backend });
        var go = host.CreateObject("speaker");
        // The object must be inactive before the component is added. Otherwise the source would
        // become active before Clip and PlayOnAwake are set, and the test could not observe the
        // activation.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Music;
        source.Loop = true;
        source.PlayOnAwake = playOnAwake;

        go.SetActive(true);

        Assert.Equal(expectPlaying, source.IsPlaying);
        Assert.Equal(expectPlaying, backend.Recorder.IsPlaying("h:/snd/main.ogg"));
    }

    [Fact]
    public void EachClipFileIsLoadedOncePerHost()
    {
        var (host, audio, source) = Build();
        using var _ = host;
        var other = host.CreateObject("second").AddComponent<AudioSource>();
        // A separate AudioClip object with the same name and path, so sharing the load cannot
        // depend on both sources holding one instance.
        other.Clip = new AudioClip("music/main", Music.FilePath);

        source.Play();
        source.Play();
        other.Play();
        source.PlayOneShot(Click);
        other.PlayOneShot(Click);
        var (secondHost, secondAudio, secondSource) = Build();
        // Named with two underscores because the single underscore is already a real variable in
        // this scope.
        using var __ = secondHost;
        secondSource.Play();

        // Five play requests on the first host give two loads, one for each file. The second host
        // loads the music again, so loaded sounds are not shared between hosts.
        Assert.Equal(["load /snd/main.ogg", "load /snd/click.wav"], audio.Calls.Where(c => c.StartsWith("load")));
        Assert.Equal(["load /snd/main.ogg"], secondAudio.Calls.Where(c => c.StartsWith("load")));
    }

    [Fact]
    public void PauseAndUnPauseResumeTheSameSound()
    {
        var (host, audio, source) = Build(loop: true);
        using var _ = host;
        source.Play();

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();

        Assert.True(source.IsPlaying);
        // Skips the load and play entries. A second play entry here would mean the sound was
        // restarted instead of resumed.
        Assert.Equal(["pause h:/snd/main.ogg", "resume h:/snd/main.ogg"], audio.Calls.Skip(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NonLoopingClipStopsPlayingWhenItEnds(bool loop)
    {
        var (host, audio, source) = Build(loop: loop);
        using var h = host;
        source.Play();

        // Finish only removes the handle from the recorder's playing set and logs no call, so the
        // source has to find out during the following step. A looping source must still report
        // that it is playing.
        audio.Finish("/snd/main.ogg");
        host.Step(Frame);

        Assert.Equal(loop, source.IsPlaying);
    }

    /// <summary>
    /// The cases cover a plain volume, a volume of 2 that is limited to 1, and mute, which sends 0
    /// although Volume is 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, "volume h:/snd/main.ogg 0.25")]
    [InlineData(2f, false, "volume h:/snd/main.ogg 1")]
    [InlineData(0.5f, true, "volume h:/snd/main.ogg 0")]
    public void VolumeAndMuteApplyToThePlayingClip(float volume, bool mute, string expectedLastCall)
    {
        var (host, audio, source) = Build();
        using var _ = host;
        source.Play();

        source.Volume = volume;
        source.Mute = mute;

        // Only the last call counts, so the test leaves open how many volume calls the two
        // assignments produce.
        Assert.Equal(expectedLastCall, audio.Calls[^1]);
    }

    [Fact]
    public void OneShotPlaysOnceAtTheScaledVolumeBesideTheClip()
    {
        var (host, audio, source) = Build(loop: true);
        using var _ = host;
        source.Volume = 0.5f;
        source.Play();

        source.PlayOneShot(Click, 0.5f);

        // The source volume and the one-shot scale multiply: 0.5 * 0.5 = 0.25. The clip under its
        // own handle keeps playing.
        Assert.Equal("play h:/snd/click.wav 0.25 once", audio.Calls[^1]);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void DisabledSourceDoesNotPlay()
    {
        var log = new MemoryLog();
        var (host, audio, source) = Build(log: log);
        using var _ = host;
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(Click);

        Assert.DoesNotContain(audio.Calls, c => c.StartsWith("play"));
        // A refused play must leave a warning in the log, not just do nothing.
        Assert.Contains(log.Lines, l => l.StartsWith("[warn] audio:"));
    }

    [Fact]
    public void ClipThatCannotLoadIsSilentAndLoggedOnce()
    {
        var log = new MemoryLog();
        var (host, audio, source) = Build(log: log);
        using var _ = host;
        // Must come before the first Play, because that is when the file is loaded.
        audio.Unloadable.Add(Music.FilePath);

        source.Play();
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(audio.Calls, c => c.StartsWith("play"));
        // Play is called twice but one log line is expected, so the failure is not reported again
        // on each attempt.
        Assert.Single(log.Lines, l => l.Contains("could not load music/main"));
    }

    [Fact]
    public void ClipFromTheResourceRegistryPlaysSilentlyOnTheNullBackend()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.Combine("sounds", "sfx"));
        // The file holds a single zero byte; the test needs it to exist under sounds, where
        // "sfx/ding" is resolved without its extension.
        File.WriteAllBytes(temp.Combine("sounds", "sfx", "ding.wav"), [0]);
        var log = new MemoryLog();
        // Declared after temp, so the host is disposed first, while the folder object is still
        // undisposed.
        using var host = HeadlessDefaults.NewHost(new HostOptions { AssetsRoot = temp.Path, Log = log });
        var source = host.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = host.Resources.LoadAudio("sfx/ding");
        source.Loop = true;

        source.Play();
        source.PlayOneShot(source.Clip);
        host.Step(Frame);
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);

        Assert.NotNull(source.Clip);
        Assert.False(source.IsPlaying);
        // An empty log shows that neither the lookup nor playing reported a problem.
        Assert.Empty(log.Lines);
    }
}

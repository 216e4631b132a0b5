/*
 * Checks when an audio device opens, how a missing one is reported, and how described clips reach
 * the asset catalog. The constructor disposes the host's device first, because a second device
 * cannot be created while one is open. Device tests then pass in an open function with a fixed
 * answer, or the host's backend.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

[Collection(SerialCollection.Name)]
public sealed class AudioDeviceTests : IDisposable
{
    private readonly TestHost _host = new();

    // Each test opens a device of its own in place of the host's.
    public AudioDeviceTests() => _host.Host.Audio.Dispose();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_machine_without_a_device_logs_it_once_and_sources_still_keep_their_state()
    {
        using var log = Log.Capture();
        using var device = new AudioDevice(() => false);
        var clip = ClipSynthesizer.Synthesize(new SynthClipDescription { Key = "blip", Duration = 0.05f });

        // Three sources over ten frames would expose a warning logged per source or per frame, as
        // the count below would exceed one.
        for (var i = 0; i < 3; i++)
        {
            var source = new SceneObject($"s{i}").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Play();
            Assert.True(source.IsPlaying);
        }
        _host.Frames(10);

        Assert.False(device.IsOpen);
        Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_headless_host_never_opens_the_device()
    {
        using var log = Log.Capture();
        using var device = new AudioDevice(_host.Backend);

        Assert.False(device.IsOpen);
        // A headless backend is an expected absence, so it stays quiet, unlike an open function
        // that answers false.
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Only_one_device_is_open_at_a_time()
    {
        using var device = new AudioDevice(() => true);

        Assert.Throws<InvalidOperationException>(() => new AudioDevice(() => true));
        // Disposing makes room for the next device. The using statement disposes this one again at
        // the end of the test, so a second Dispose has to be harmless.
        device.Dispose();
        using var next = new AudioDevice(() => true);
        Assert.True(next.IsOpen);
    }

    [Fact]
    public void Described_clips_load_through_the_catalog_by_key_and_by_guid()
    {
        var library = new AudioClipLibrary(_host.Host.Assets);
        library.AddRange([
            new SynthClipDescription { Key = "audio/click", Guid = "4f0c", Waveform = Waveform.Square, Duration = 0.03f },
            new SynthClipDescription { Key = "audio/coin", Arpeggio = [0f, 4f, 7f], Duration = 0.2f },
        ]);

        var byGuid = _host.Host.Assets.LoadAsync<AudioClip>(new AssetReference("4f0c"));
        var byKey = _host.Host.Assets.LoadAsync<AudioClip>("audio/coin");
        Assert.False(byGuid.IsDone);
        _host.Frames(1);

        Assert.Equal("audio/click", byGuid.Result!.Name);
        Assert.Equal(0.2f, byKey.Result!.Length, 4);
    }
}

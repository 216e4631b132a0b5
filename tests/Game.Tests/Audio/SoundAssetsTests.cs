/*
 * Checks the audio files shipped with the game by loading them as the game's own asset code does.
 * The constructor copies them to a temporary content folder, SoundAssets reads the sounds and
 * mixers from there, and the catalog then loads a clip for each sound in PlayedSounds. The clips
 * are measured for loudness and compared with each other.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Hosting;
using Game.App.Audio;

namespace Game.Tests.Audio;

public sealed class SoundAssetsTests : IDisposable
{
    private static readonly string[] PlayedSounds = ["ButtonClick", "ButtonInactiveClick", "BattlerAttack", "BattlerTakeDamage", "BattlerDeath"];

    private readonly string _content = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
    private readonly FrameLoop _loop = new();

    public SoundAssetsTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "audio"));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "audio")))
            File.Copy(file, Path.Combine(_content, "audio", Path.GetFileName(file)));
    }

    [Fact]
    public void The_shipped_files_give_every_played_sound_a_distinct_audible_clip_in_a_mixer()
    {
        var catalog = new AssetCatalog(_content, _loop);
        var assets = SoundAssets.Load(catalog);

        // ToList starts all the loads now, before the loop runs the phase that completes them;
        // until then their results are not ready.
        var loads = PlayedSounds.Select(name =>
        {
            var config = assets.Sounds.GetConfig(name)!;
            Assert.NotNull(assets.Sounds.GetCategoryConfig(config.CategoryKey)!.AudioMixerGroup);
            return catalog.LoadAsync<AudioClip>(new AssetReference(config.AudioGuid));
        }).ToList();
        _loop.Run(FramePhase.EarlyUpdate);

        var clips = loads.Select(l => l.Result!).ToList();
        Assert.All(clips, AssertAudible);
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        // Length together with the sample a third of the way in serves as a fingerprint, so the
        // same audio under two names is caught.
        Assert.Equal(clips.Count, clips.Select(c => (c.Samples.Length, c.Samples[c.Samples.Length / 3])).Distinct().Count());
        // The keys are sorted because a dictionary promises no order.
        Assert.Equal(["Music", "Sounds", "Ui"], assets.Mixers.Keys.Order());
        Assert.Same(assets.Mixer(SoundAssets.UiMixer).Master, assets.Sounds.GetCategoryConfig("ui")!.AudioMixerGroup);
    }

    private static void AssertAudible(AudioClip clip)
    {
        var peak = 0f;
        var energy = 0.0;
        foreach (var s in clip.Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // RMS measures loudness over the whole clip: a single click could reach the required peak
        // while the rest stayed silent.
        var rms = Math.Sqrt(energy / clip.Samples.Length);
        Assert.InRange(clip.Length, 0.03f, 1f);
        // Loud enough to hear, clear of clipping.
        Assert.InRange(peak, 0.2f, 0.95f);
        Assert.True(rms > 0.05, $"'{clip.Name}' is nearly silent (RMS {rms:0.000}).");
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);
}

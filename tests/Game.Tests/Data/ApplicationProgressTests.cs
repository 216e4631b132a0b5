/*
 * Checks the application's stored version, privacy consent and initial seed. A new
 * ApplicationProgress over the same store stands for a restart, and a reopened store shows what
 * was flushed. Defaults are not written, with one exception: the seed is drawn and saved on the
 * first start, so that it stays the same afterwards.
 */
using Engine.Randomness;
using Game.App.Data;

namespace Game.Tests.Data;

public sealed class ApplicationProgressTests : IDisposable
{
    private readonly TempStore _temp = new();

    public void Dispose() => _temp.Dispose();

    private ApplicationProgress Create() => new(new DataManager(_temp.Store));

    [Fact]
    public void A_fresh_device_gets_the_current_version_without_writing_it()
    {
        var progress = Create();

        Assert.Equal("0.0.1", progress.AppVersion.Value);
        Assert.False(progress.IsPrivacyAccepted.Value);
        Assert.False(_temp.Store.HasKey("_AppVersion_"));
        Assert.False(_temp.Store.HasKey("_Privacy_Accepted_"));
    }

    [Fact]
    public void A_stored_version_of_none_is_rewritten_and_flushed()
    {
        // Unlike a missing version, a stored "none" is replaced on disk as well as in memory.
        _temp.Store.SetString("_AppVersion_", "none");

        var progress = Create();

        Assert.Equal("0.0.1", progress.AppVersion.Value);
        Assert.Equal("0.0.1", _temp.Reopen().GetString("_AppVersion_"));
    }

    [Fact]
    public void The_seed_is_drawn_and_flushed_on_the_first_start_and_read_back_later()
    {
        int seed;
        using (EngineRandom.Seed(11))
            seed = Create().InitialSeed.Value;

        // -1 is the fallback for a missing key in the next check, so a seed of -1 could not be
        // told from none.
        Assert.NotEqual(-1, seed);
        Assert.Equal(seed, _temp.Reopen().GetInt("_Initial_Seed_", -1));
        // The generator now starts from another seed, so an equal result must have come from the
        // store and not from a new draw.
        using (EngineRandom.Seed(12))
            Assert.Equal(seed, Create().InitialSeed.Value);
    }

    [Fact]
    public void Each_property_stores_itself_with_an_immediate_save_when_it_changes()
    {
        var progress = Create();

        progress.IsPrivacyAccepted.Value = true;
        progress.InitialSeed.Value = 77;
        progress.AppVersion.Value = "0.0.2";

        // No save is requested here; each assignment alone has to reach the disk.
        var disk = _temp.Reopen();
        Assert.Equal(1, disk.GetInt("_Privacy_Accepted_"));
        Assert.Equal(77, disk.GetInt("_Initial_Seed_"));
        Assert.Equal("0.0.2", disk.GetString("_AppVersion_"));
        Assert.True(Create().IsPrivacyAccepted.Value);
    }

    [Fact]
    public void Setting_the_held_value_writes_nothing()
    {
        var progress = Create();

        // The value is already false. Assigning an equal value raises no change, and without a
        // change the key is not created.
        progress.IsPrivacyAccepted.Value = false;

        Assert.False(_temp.Store.HasKey("_Privacy_Accepted_"));
    }
}

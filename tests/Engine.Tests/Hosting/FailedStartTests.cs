using Engine.Hosting;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

/// <summary>A host that cannot start gives back what it took, so the same process can start again on the folder.</summary>
public sealed class FailedStartTests
{
    [Fact]
    public void A_store_that_cannot_be_looked_at_stops_the_start_and_frees_the_folder_its_log_and_the_running_slot()
    {
        var path = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var prefs = Path.Combine(path, KeyValueStore.FileName);
        // A link to itself cannot be looked at (too many levels of links), which the store refuses to guess about.
        File.CreateSymbolicLink(prefs, prefs);

        Assert.Throws<StoreFileException>(() => new TestHost(dataDirectory: path));
        Assert.Null(GameHost.Current);

        File.Delete(prefs);
        using (var again = new TestHost(dataDirectory: path))
            Assert.Same(again.Host, GameHost.Current);
        Assert.Contains("Quit after", File.ReadAllText(Path.Combine(path, GameHost.LogFileName)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("game.log")]
    [InlineData("game.log.1")]
    public void A_log_file_whose_place_a_folder_takes_stops_the_start_with_a_data_folder_error_and_frees_the_folder(string taken)
    {
        var path = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(path, taken));
        if (taken != GameHost.LogFileName) File.WriteAllText(Path.Combine(path, GameHost.LogFileName), "the run before\n");

        var error = Assert.Throws<DataFolderException>(() => new TestHost(dataDirectory: path));

        Assert.StartsWith($"The data folder '{path}' cannot be used: the log file '{Path.Combine(path, GameHost.LogFileName)}' cannot be started (", error.Message, StringComparison.Ordinal);
        Assert.Null(GameHost.Current);
        using var claim = DataFolder.Claim(path);
    }
}

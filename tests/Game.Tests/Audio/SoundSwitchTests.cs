/*
 * Covers the sounds and music switches from storage to mixer. SoundsEnableService reads them from
 * the key-value store and writes them back as 1 or 0, and SoundCategoryAffectHandler turns them
 * into master volumes. To see what has really reached the disk, tests open a second KeyValueStore
 * on the same folder, since the game's own store could answer from memory. The Handler helper
 * wires service, handler and three mixers together, and Levels reads the volumes back.
 */
using Engine.Audio;
using Engine.Di;
using Engine.Scenes;
using Engine.Storage;
using Game.App.Audio;
using Game.Tests.Support;

namespace Game.Tests.Audio;

public sealed class SoundSwitchTests
{
    [Fact]
    public void A_fresh_install_has_both_switches_on_and_stored_on_disk_at_once()
    {
        using var game = new HeadlessGame();
        var service = new SoundsEnableService(game.Host.Store);

        Assert.True(service.IsSoundsEnabled.Value);
        Assert.True(service.IsMusicEnabled.Value);
        var onDisk = new KeyValueStore(game.DataDirectory);
        Assert.Equal(1, onDisk.GetInt(SoundsEnableService.SoundsEnabledKey));
        Assert.Equal(1, onDisk.GetInt(SoundsEnableService.MusicEnabledKey));
    }

    /// <summary>
    /// Anything but 1 counts as off, and the service normalises it: a stored 7 reads as off and is
    /// rewritten as 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 1)]
    [InlineData(7, false, 0)]
    public void A_stored_switch_is_on_only_when_it_is_1_and_is_written_back(int stored, bool on, int rewritten)
    {
        using var game = new HeadlessGame();
        game.Host.Store.SetInt(SoundsEnableService.SoundsEnabledKey, stored);
        game.Host.Store.Save();

        var service = new SoundsEnableService(game.Host.Store);

        Assert.Equal(on, service.IsSoundsEnabled.Value);
        Assert.Equal(rewritten, new KeyValueStore(game.DataDirectory).GetInt(SoundsEnableService.SoundsEnabledKey));
    }

    [Fact]
    public void A_hand_edited_file_is_read_by_the_kind_of_each_value_not_by_what_its_key_means()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The file must be in place before the game is created, because the game opens its store
        // from this folder.
        File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), """{"sounds_enabled": {"int": 7}, "music_enabled": {"string": "0"}}""");
        using var game = new HeadlessGame(dir);

        var service = new SoundsEnableService(game.Host.Store);

        // 7 is a well-formed int, off as anything but 1; text where an int belongs reads as the default, on.
        Assert.False(service.IsSoundsEnabled.Value);
        Assert.True(service.IsMusicEnabled.Value);
        var onDisk = new KeyValueStore(dir);
        // The default of -1 matches neither switch state, so a missing or unreadable key cannot
        // pass for a stored value.
        Assert.Equal(0, onDisk.GetInt(SoundsEnableService.SoundsEnabledKey, -1));
        Assert.Equal(1, onDisk.GetInt(SoundsEnableService.MusicEnabledKey, -1));
        // The JSON is well formed, so a value of the wrong kind is no reason to set the file
        // aside.
        Assert.Empty(Directory.GetFileSystemEntries(dir, KeyValueStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void Every_change_of_a_switch_is_flushed_to_disk_before_the_setter_returns()
    {
        using var game = new HeadlessGame();
        var service = new SoundsEnableService(game.Host.Store);

        service.IsMusicEnabled.Value = false;

        // No frame and no Save call comes between the change and this check, so the setter itself
        // must have written the file.
        Assert.False(game.Host.Store.IsDirty);
        // The default of 1 is the opposite of the expected 0, so the test fails if the key never
        // reached the disk.
        Assert.Equal(0, new KeyValueStore(game.DataDirectory).GetInt(SoundsEnableService.MusicEnabledKey, 1));
        Assert.Equal(1, new KeyValueStore(game.DataDirectory).GetInt(SoundsEnableService.SoundsEnabledKey));
    }

    [Fact]
    public void Stored_music_off_silences_only_the_music_mixer_once_the_handler_is_injected()
    {
        using var game = new HeadlessGame();
        // This has to come before Handler, which builds the service that reads the stored value.
        game.Host.Store.SetInt(SoundsEnableService.MusicEnabledKey, 0);
        var (handler, _) = Handler(game);

        // The order is sounds, interface, music; 0 decibels leaves a mixer's level unchanged.
        Assert.Equal((0f, 0f, Decibels.Silence), Levels(handler));
    }

    [Fact]
    public void The_sounds_switch_mutes_sounds_and_interface_together_and_music_stays_apart()
    {
        using var game = new HeadlessGame();
        var (handler, service) = Handler(game);

        service.IsSoundsEnabled.Value = false;
        Assert.Equal((Decibels.Silence, Decibels.Silence, 0f), Levels(handler));

        // The switches now move in opposite directions, which shows that neither one overwrites
        // the other's mixers.
        service.IsMusicEnabled.Value = false;
        service.IsSoundsEnabled.Value = true;
        Assert.Equal((0f, 0f, Decibels.Silence), Levels(handler));
    }

    [Fact]
    public void The_installer_binds_one_service_made_on_first_use()
    {
        using var game = new HeadlessGame();
        var container = new DiContainer();
        container.Bind<KeyValueStore>().FromInstance(game.Host.Store);
        var installer = new SceneObject("Installers").AddComponent<SoundConfigInstaller>();

        installer.Install(container);
        // Creating the service writes its keys, so a missing key proves that Install only
        // registered it. The key appears once the service is resolved below.
        Assert.False(game.Host.Store.HasKey(SoundsEnableService.SoundsEnabledKey));

        Assert.Same(container.Resolve<ISoundsEnableService>(), container.Resolve<ISoundsEnableService>());
        Assert.True(game.Host.Store.HasKey(SoundsEnableService.SoundsEnabledKey));
    }

    private static (SoundCategoryAffectHandler, ISoundsEnableService) Handler(HeadlessGame game)
    {
        var service = new SoundsEnableService(game.Host.Store);
        var handler = new SceneObject("Mixers").AddComponent<SoundCategoryAffectHandler>();
        handler.sounds = new AudioMixer("Sounds");
        handler.ui = new AudioMixer("Ui");
        handler.music = new AudioMixer("Music");
        var container = new DiContainer();
        container.Bind<ISoundsEnableService>().FromInstance(service);
        // The mixers are assigned first because injection applies the stored switches to them at
        // once.
        container.Inject(handler);
        return (handler, service);
    }

    private static (float Sounds, float Ui, float Music) Levels(SoundCategoryAffectHandler handler) =>
        (Level(handler.sounds), Level(handler.ui), Level(handler.music));

    private static float Level(AudioMixer mixer)
    {
        // The check ensures the mixer knows the parameter, so that a failed lookup is not taken
        // for a level.
        Assert.True(mixer.GetFloat(AudioMixer.MasterVolume, out var decibels));
        return decibels;
    }
}

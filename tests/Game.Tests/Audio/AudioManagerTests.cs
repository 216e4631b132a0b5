/*
 * Plays sounds through AudioManager's static methods against the game, clips and caps that
 * AudioRig sets up. Play returns its handle at once while the clip still loads, so tests call
 * Settle before they look at AudioClip, the pool's objects or the mixers. Most cases turn on two
 * limits, one per sound and one per category: going over either stops the oldest sound it counts.
 * Disposing a handle, by hand or by the manager, returns its object to the pool.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Audio;

namespace Game.Tests.Audio;

public sealed class AudioManagerTests
{
    [Fact]
    public void A_sixth_play_over_the_cap_of_five_stops_only_the_first()
    {
        using var rig = new AudioRig();
        // ToList makes the six plays happen here, once; a lazy query would play again on each
        // enumeration. The sixth passes the sound's cap of 5 but not the category's 10.
        var handles = Enumerable.Range(0, 6).Select(_ => (AudioClipHandler)AudioManager.Play(AudioRig.LongGuid)!).ToList();
        rig.Settle();

        Assert.True(handles[0].IsDisposed);
        Assert.All(handles.Skip(1), h => Assert.False(h.IsDisposed));
        Assert.Equal(5, rig.Playing().Count);
        Assert.All(rig.Playing(), r => Assert.True(r.AudioSource.IsPlaying));
    }

    [Fact]
    public void A_full_category_stops_its_oldest_sound_whatever_its_key()
    {
        // With a category cap of 2 and sound caps of 5, only the category limit can act. The first
        // sound settles before the others are asked for, so it is plainly the oldest.
        using var rig = new AudioRig(soundsCap: 2);
        var first = AudioManager.Play("Long")!;
        rig.Settle();
        var second = AudioManager.Play("Beep")!;
        var third = AudioManager.Play("Boop")!;
        rig.Settle();

        Assert.True(((AudioClipHandler)first).IsDisposed);
        Assert.False(((AudioClipHandler)second).IsDisposed);
        Assert.False(((AudioClipHandler)third).IsDisposed);
        Assert.Equal(2, rig.Playing().Count);
    }

    [Fact]
    public void Name_and_guid_reach_one_sound_and_count_against_one_cap()
    {
        // Counted apart, two plays by name and one by guid would stay within the cap of 2. The
        // third play stops the first only because both spellings resolve to the same guid.
        using var rig = new AudioRig(beepCap: 2);
        var byName = (AudioClipHandler)AudioManager.Play("Beep")!;
        var byGuid = (AudioClipHandler)AudioManager.Play(AudioRig.BeepGuid)!;
        Assert.Equal(AudioRig.BeepGuid, byName.AudioKey);
        Assert.Equal(AudioRig.BeepGuid, byGuid.AudioKey);
        var third = (AudioClipHandler)AudioManager.Play("Beep")!;
        rig.Settle();

        Assert.True(byName.IsDisposed);
        Assert.False(byGuid.IsDisposed);
        Assert.False(third.IsDisposed);
    }

    [Fact]
    public void A_play_in_another_category_counts_against_that_category()
    {
        // The category argument overrides the "sounds" category configured for Long. Three plays
        // stay below that sound's cap of 5, so the interface cap of 1 is what stops the first "ui"
        // play and spares the one in "sounds".
        using var rig = new AudioRig(uiCap: 1);
        var sound = (AudioClipHandler)AudioManager.Play("Long")!;
        var first = (AudioClipHandler)AudioManager.Play(AudioRig.LongGuid, "ui")!;
        var second = (AudioClipHandler)AudioManager.Play(AudioRig.LongGuid, "ui")!;
        rig.Settle();

        Assert.Equal("ui", second.Category);
        Assert.True(first.IsDisposed);
        Assert.False(second.IsDisposed);
        Assert.False(sound.IsDisposed);
        Assert.Same(rig.UiMixer.Master, second.AudioClip!.AudioSource.OutputGroup);
        Assert.Same(rig.SoundsMixer.Master, sound.AudioClip!.AudioSource.OutputGroup);
    }

    [Fact]
    public void A_handle_disposed_before_its_clip_loads_never_plays_nor_takes_a_place()
    {
        using var rig = new AudioRig(beepCap: 1);
        var early = (AudioClipHandler)AudioManager.Play("Beep")!;
        var disposals = 0;
        early.OnDisposed += _ => disposals++;
        // No frame has run yet, so the clip is still loading when the handle is disposed.
        early.Dispose();
        rig.Settle();

        // The load completing later must not raise OnDisposed a second time.
        Assert.Equal(1, disposals);
        Assert.Null(early.AudioClip);
        Assert.Empty(rig.Playing());

        // With a cap of 1, a listed early handle would be stopped by this play; it must simply play.
        var later = (AudioClipHandler)AudioManager.Play("Beep")!;
        rig.Settle();
        Assert.False(later.IsDisposed);
        Assert.Single(rig.Playing());
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Current_volume_is_clamped_and_scales_the_sounds_own_volume(float set, float stored)
    {
        using var rig = new AudioRig();
        // Index 2 is Long in the order AudioRig lists its sounds.
        rig.Sounds.soundConfigs[2].overrideSoundConfigType = OverrideSoundConfigType.CustomVolume;
        rig.Sounds.soundConfigs[2].volume = 0.8f;
        var handle = (AudioClipHandler)AudioManager.Play("Long")!;
        rig.Settle();

        handle.CurrentVolume = set;

        Assert.Equal(stored, handle.CurrentVolume);
        // The handle keeps the clamped factor and the source gets the product: 1.5 is stored as 1
        // and gives 0.8, -1 gives 0, and 0.25 gives 0.2. The last argument compares to five
        // decimal places.
        Assert.Equal(0.8f * stored, handle.AudioClip!.AudioSource.Volume, 5);
        Assert.Equal(0.8f * stored, handle.GetAbsoluteVolume(), 5);
    }

    [Fact]
    public void Changing_one_default_sounds_loop_and_volume_leaves_later_default_sounds_alone()
    {
        using var rig = new AudioRig();
        var first = AudioManager.Play("Long")!;
        rig.Settle();
        // Neither sound has settings of its own. If both used one shared default object, Boop
        // would start looping at a volume of 0.2.
        first.SetLoop(true).SetMaxVolume(0.2f);
        var later = AudioManager.Play("Boop")!;
        rig.Settle();

        Assert.True(first.AudioClip!.AudioSource.Loop);
        Assert.Equal(0.2f, first.AudioClip.AudioSource.Volume);
        Assert.False(later.AudioClip!.AudioSource.Loop);
        Assert.Equal(1f, later.AudioClip.AudioSource.Volume);
    }

    [Fact]
    public void A_play_whose_category_is_missing_is_logged_and_its_handle_disposed()
    {
        using var rig = new AudioRig();
        using var log = Log.Capture();
        // Play still returns a handle for an unknown category; the failure shows as a disposed
        // handle and an error that names the category.
        var handle = (AudioClipHandler)AudioManager.Play("Beep", "nowhere")!;
        rig.Settle();

        Assert.True(handle.IsDisposed);
        Assert.Empty(rig.Playing());
        Assert.True(log.Contains(LogLevel.Error, "'nowhere'"));
    }

    [Fact]
    public void A_sound_that_played_through_gives_its_object_back_and_a_looping_one_keeps_it()
    {
        using var rig = new AudioRig();
        var once = (AudioClipHandler)AudioManager.Play("Beep")!;
        var looped = (AudioClipHandler)AudioManager.Play("Beep")!;
        rig.Settle();
        looped.SetLoop(true);
        // The reference is taken now because a disposed handle no longer gives access to its clip
        // object.
        var reference = (AudioClipReference)once.AudioClip!;

        // Twelve frames are meant to outlast the 0.1 second clip, so the unlooped sound ends by
        // itself while the looped one starts over.
        rig.Game.Frames(12);

        Assert.True(once.IsDisposed);
        Assert.False(reference.SceneObject.ActiveSelf);
        Assert.False(looped.IsDisposed);
        Assert.True(looped.AudioClip!.AudioSource.IsPlaying);
        Assert.Single(rig.Playing());
    }

    [Fact]
    public void Disposing_a_playing_handle_stops_it_and_reuses_its_object_for_the_next_sound()
    {
        using var rig = new AudioRig();
        var handle = AudioManager.Play("Long")!;
        rig.Settle();
        // Both objects are fetched before Dispose, which sets the handle's AudioClip to null.
        var reference = handle.AudioClip!;
        var source = reference.AudioSource;

        handle.Dispose();

        Assert.False(source.IsPlaying);
        Assert.False(reference.SceneObject.ActiveSelf);
        Assert.Null(handle.AudioClip);
        var next = AudioManager.Play("Long")!;
        rig.Settle();
        // The count takes in idle and lent objects alike. It is still the two made up front, so
        // the second play created none.
        Assert.Equal(2, rig.Manager.pool.Transform.Children.Count);
        Assert.True(next.AudioClip!.AudioSource.IsPlaying);
    }

    [Fact]
    public void The_pool_starts_with_its_objects_and_grows_by_one_when_it_runs_dry()
    {
        using var rig = new AudioRig();
        Assert.Equal(2, rig.Manager.pool.Transform.Children.Count);
        // Three long sounds against two ready objects leave the third without one, so the pool has
        // to grow from 2 to 3.
        for (var i = 0; i < 3; i++)
            AudioManager.Play("Long");
        rig.Settle();

        var objects = rig.Manager.pool.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(3, objects.Count);
        Assert.All(objects, o => Assert.Equal(AudioClipPool.ObjectName, o.Name));
    }

    [Fact]
    public void Kill_category_stops_every_sound_of_it_and_nothing_else()
    {
        using var rig = new AudioRig();
        var sounds = new[] { AudioManager.Play("Long")!, AudioManager.Play("Boop")! };
        var ui = AudioManager.Play(AudioRig.LongGuid, "ui")!;
        rig.Settle();

        AudioManager.KillCategory("sounds");
        // No such category exists, so this must do nothing; in particular, the shared "ui" prefix
        // must not stop the interface sound.
        AudioManager.KillCategory("ui-without-sounds");

        Assert.All(sounds, h => Assert.True(((AudioClipHandler)h).IsDisposed));
        Assert.False(((AudioClipHandler)ui).IsDisposed);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    public void Freeing_stops_the_oldest_of_a_sound_or_a_category_only_for_a_count_of_1_or_more(bool bySound, int count, bool stopped)
    {
        using var rig = new AudioRig();
        var oldest = (AudioClipHandler)AudioManager.Play("Long")!;
        rig.Settle();
        // Two plays are well below the caps of 5 and 10, so nothing stops by itself and the
        // outcome rests on the freeing call. Settling after each play fixes which is older.
        var newer = (AudioClipHandler)AudioManager.Play("Long")!;
        rig.Settle();

        if (bySound) AudioManager.FreeSound(AudioRig.LongGuid, count);
        else AudioManager.FreeCategoryForSound("sounds", count);

        Assert.Equal(stopped, oldest.IsDisposed);
        Assert.False(newer.IsDisposed);
    }

    [Fact]
    public void Without_a_manager_or_a_matching_sound_nothing_is_played()
    {
        using (var rig = new AudioRig())
        {
            // The manager is alive here, so the null comes from the unknown name alone.
            Assert.Null(AudioManager.Play("no-such-sound"));
            SceneObject.Destroy(rig.Manager.SceneObject);
            // Destruction needs a frame to take effect; after it, both overloads of Play must
            // return null instead of throwing.
            rig.Game.Frames(1);
            Assert.Null(AudioManager.Play("Beep"));
            Assert.Null(AudioManager.Play("Beep", new DefaultSoundConfigData()));
        }
    }

    [Fact]
    public void A_sound_made_in_code_plays_by_asset_key_with_its_own_settings()
    {
        using var rig = new AudioRig();
        // The container lists Boop under "sounds" with default settings, so the "ui" mixer, volume
        // 0.5 and pitch 1.5 can come only from this config.
        var config = new CustomSoundConfigData("code", 1, "ui", new SoundPlayConfig { volume = 0.5f, pitch = 1.5f });
        var handle = AudioManager.Play("test/boop", config)!;
        rig.Settle();

        var source = handle.AudioClip!.AudioSource;
        Assert.Equal("test/boop", source.Clip!.Name);
        Assert.Equal(0.5f, source.Volume);
        Assert.Equal(1.5f, source.Pitch);
        Assert.Same(rig.UiMixer.Master, source.OutputGroup);
    }

    [Fact]
    public void A_second_manager_gives_way_to_the_first()
    {
        using var rig = new AudioRig();
        // The second manager has an empty container. Were it to take over, the lookup of "Beep"
        // below would find nothing and return null.
        var second = AudioManager.Create(new SoundsContainer(), preInitCount: 0);
        rig.Game.Frames(1);

        Assert.True(second.SceneObject.IsGone());
        Assert.NotNull(AudioManager.Play("Beep"));
    }
}

/*
 * Exercises the tutorial service through a TutorialRig: publishing places, starting tutorials in a
 * chosen container, tracking them until they finish, and refusing ones that cannot be made. Each
 * test passes its own provider, so only the keys it names can start. Recording tutorials note the
 * container they were injected with, which is how the tests see where a tutorial was built.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Tutorials.Framework;
using R3;

namespace Game.Tests.Tutorials;

public sealed class TutorialServiceTests
{
    [Fact]
    public void Each_application_loaded_publishes_meta_loaded_to_those_already_listening()
    {
        // The provider is empty because this test only watches the place notifications.
        using var rig = new TutorialRig(provider: TutorialRig.Provider([]));
        var early = new List<TutorialPlace>();
        rig.Service.OnPlaceTriggered.Subscribe(early.Add);

        rig.ApplicationLoaded();
        // This subscriber joins between the two sends. It ends with one entry and the early one
        // with two, so past places are not replayed.
        var late = new List<TutorialPlace>();
        rig.Service.OnPlaceTriggered.Subscribe(late.Add);
        rig.ApplicationLoaded();

        Assert.Equal([TutorialPlace.MetaLoaded, TutorialPlace.MetaLoaded], early);
        Assert.Equal([TutorialPlace.MetaLoaded], late);
    }

    [Fact]
    public void A_started_tutorial_is_built_through_the_given_container_and_tracked_until_it_first_finishes()
    {
        using var rig = new TutorialRig(provider: TutorialRig.Provider(["probe"]));
        var removals = 0;

        var handler = rig.Service.StartTutorial("probe", rig.Boot)!;

        Assert.Same(rig.Boot, RecordingTutorial.Started.Single().Container);
        Assert.Equal([handler], rig.Service.StartedTutorials);
        // Despite its name, the counter counts finish notifications from the handler. It reaches 2
        // because each ForceStop fires, while the service has already dropped the handler and must
        // tolerate the second.
        handler.OnTutorialFinished.Subscribe(_ => removals++);
        handler.ForceStop();
        handler.ForceStop();
        Assert.Empty(rig.Service.StartedTutorials);
        Assert.Equal(2, removals);
        // The service leaves the object to the tutorial.
        Assert.True(handler.SceneObject.IsAlive());
    }

    [Fact]
    public void Without_a_container_a_tutorial_is_built_through_the_project_root_container()
    {
        using var rig = new TutorialRig(provider: TutorialRig.Provider(["probe"]));

        rig.Service.StartTutorial("probe", null);

        // The rig's Boot container is a child of this one, so the check tells the fallback apart
        // from a tutorial built through Boot.
        Assert.Same(rig.Game.Host.Project.Container, RecordingTutorial.Started.Single().Container);
    }

    /// <summary>
    /// Each row holds a label, a provider and the expected error. A null error means the refusal is
    /// silent, as for a key the provider lacks. The last row's template does build an object, but
    /// one without a tutorial handler.
    /// </summary>
    public static TheoryData<string, TutorialsProvider, string?> Refusals => new()
    {
        { "an unknown key", TutorialRig.Provider(["other"]), null },
        { "no dictionary", new TutorialsProvider(), TutorialsProvider.NullProvider },
        { "no handler on the root", new TutorialsProvider { tutorialHandlers = new() { ["probe"] = new Template("probe", _ => new SceneObject("NotATutorial")) } }, TutorialService.NotCorrectTemplate },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_tutorial_that_cannot_be_made_gives_nothing_and_leaves_no_object(string _, TutorialsProvider provider, string? error)
    {
        using var rig = new TutorialRig(provider: provider);
        using var log = Log.Capture();
        var objects = rig.Game.Host.Scenes.ActiveScene.AllObjects().Count();

        Assert.Null(rig.Service.StartTutorial("probe", rig.Boot));

        // A frame passes before the recount, so an object whose removal waits for the frame is
        // gone by then.
        rig.Game.Frames(1);
        Assert.Equal(error is null ? [] : [error], log.Messages(LogLevel.Error));
        Assert.Equal(objects, rig.Game.Host.Scenes.ActiveScene.AllObjects().Count());
        Assert.Empty(rig.Service.StartedTutorials);
    }
}

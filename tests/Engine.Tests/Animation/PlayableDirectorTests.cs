/*
 * Checks that a timeline director poses a child object correctly while playing, paused, stopped or
 * moved by hand. The constructor builds a chest with a Lid child and a director on the chest, and
 * each test gives that director a timeline. Assigning Time poses the lid immediately, while
 * _host.Frames advances a playing director by 1/60 second per frame. Expected positions therefore
 * follow from the frame count, since the lid rises 1 unit in 1 second.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Space;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class PlayableDirectorTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
    private readonly TestHost _host;
    private readonly Transform _lid;
    private readonly PlayableDirector _director;

    public PlayableDirectorTests()
    {
        Directory.CreateDirectory(_content);
        _host = new TestHost(_content);
        var chest = new SceneObject("chest");
        _lid = new SceneObject("Lid").Transform;
        // The tracks find their target by the name Lid, and the director sits on the parent, so
        // the lid has to be its child.
        _lid.SetParent(chest.Transform);
        _director = chest.AddComponent<PlayableDirector>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A one second opening in which the lid rises throughout but turns only in the second half,
    /// because the rotation keys start at 0.5.
    /// </summary>
    private static TimelineAsset Opening(TimelineInterpolation interpolation = TimelineInterpolation.Linear) => new()
    {
        Name = "open",
        Duration = 1f,
        Tracks =
        [
            new TimelineTrack
            {
                Target = "Lid",
                Property = TimelineProperty.LocalPosition,
                Interpolation = interpolation,
                Keys = [new TimelineKey { Time = 0f, Value = Vector3.Zero }, new TimelineKey { Time = 1f, Value = new Vector3(0f, 1f, 0f) }],
            },
            new TimelineTrack
            {
                Target = "Lid",
                Property = TimelineProperty.LocalRotation,
                Keys = [new TimelineKey { Time = 0.5f, Value = Vector3.Zero }, new TimelineKey { Time = 1f, Value = new Vector3(-100f, 0f, 0f) }],
            },
        ],
    };

    [Fact]
    public void Time_set_to_the_duration_shows_the_end_at_once_and_holds_it()
    {
        _director.Asset = Opening();
        _director.Play();
        _director.Time = _director.Duration;

        Assert.Equal(new Vector3(0f, 1f, 0f), _lid.LocalPosition);
        Assert.True(SpaceMath.Angle(SpaceMath.Euler(-100f, 0f, 0f), _lid.LocalRotation) < 0.01f);

        // The wrap mode is left at its default, under which the director stays Playing and holds
        // its time at the duration.
        _host.Frames(30);
        Assert.Equal(DirectorState.Playing, _director.PlayState);
        Assert.Equal(1f, _director.Time);
        Assert.Equal(new Vector3(0f, 1f, 0f), _lid.LocalPosition);
    }

    [Fact]
    public void A_time_set_before_playing_is_where_playing_starts()
    {
        _director.Asset = Opening();
        _director.Time = 0.5f;
        // Play has not been called yet, so the pose comes from the Time assignment alone.
        Assert.Equal(0.5f, _lid.LocalPosition.Y, 4);

        _director.Play();
        _host.Frames(15);

        Assert.Equal(0.75f, _director.Time, 3);
        Assert.Equal(0.75f, _lid.LocalPosition.Y, 3);
    }

    /// <summary>
    /// The smooth value is 3t² - 2t³, which at 0.25 gives 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(TimelineInterpolation.Linear, 0.25f)]
    [InlineData(TimelineInterpolation.Smooth, 0.15625f)]
    public void Keys_are_interpolated_linearly_or_smoothly(TimelineInterpolation interpolation, float expected)
    {
        _director.Asset = Opening(interpolation);

        _director.Time = 0.25f;

        Assert.Equal(expected, _lid.LocalPosition.Y, 4);
    }

    [Fact]
    public void Without_wrapping_the_director_stops_at_the_end_on_the_last_frame()
    {
        _director.Asset = Opening();
        _director.WrapMode = DirectorWrapMode.None;
        var stops = 0;
        _director.Stopped += _ => stops++;
        _director.Play();

        // Ten frames past the end, so Stopped would be counted more than once if it were raised on
        // each later frame. The lid keeps its final pose instead of going back to the start.
        _host.Frames(70);

        Assert.Equal(DirectorState.Stopped, _director.PlayState);
        Assert.Equal(1, stops);
        Assert.Equal(new Vector3(0f, 1f, 0f), _lid.LocalPosition);
    }

    [Fact]
    public void A_looping_director_wraps_and_a_paused_one_holds()
    {
        _director.Asset = Opening();
        _director.WrapMode = DirectorWrapMode.Loop;
        _director.Play();
        // 75 frames are 1.25 seconds, which wraps to 0.25. After the pause, 6 more frames add 0.1,
        // so playing resumes from the held time.
        _host.Frames(75);
        Assert.Equal(0.25f, _director.Time, 3);

        _director.Pause();
        _host.Frames(10);
        Assert.Equal(0.25f, _director.Time, 3);
        Assert.Equal(DirectorState.Paused, _director.PlayState);

        _director.Play();
        _host.Frames(6);
        Assert.Equal(0.35f, _director.Time, 3);
    }

    [Fact]
    public void Stop_rewinds_and_reports_once()
    {
        _director.Asset = Opening();
        var stops = 0;
        _director.Stopped += _ => stops++;
        _director.Play();
        _host.Frames(10);

        _director.Stop();
        // The director is already stopped, so this second call must not raise the event again.
        _director.Stop();

        Assert.Equal((DirectorState.Stopped, 0f, 1), (_director.PlayState, _director.Time, stops));
    }

    [Fact]
    public void A_timeline_loads_from_a_data_file()
    {
        File.WriteAllText(Path.Combine(_content, "lid.json"), """
            {
              "Name": "lid", "Duration": 2,
              "Tracks": [ { "Target": "Lid", "Property": "LocalScale", "Interpolation": "Smooth",
                            "Keys": [ { "Time": 0, "Value": { "X": 1, "Y": 1, "Z": 1 } }, { "Time": 2, "Value": { "X": 2, "Y": 2, "Z": 2 } } ] } ]
            }
            """);

        _director.Asset = _host.Host.Assets.LoadData<TimelineAsset>("lid");
        // The time comes from the loaded Duration of 2, which lands on the last key, where
        // smoothing gives its exact value.
        _director.Time = _director.Duration;

        Assert.Equal(new Vector3(2f), _lid.LocalScale);
    }
}

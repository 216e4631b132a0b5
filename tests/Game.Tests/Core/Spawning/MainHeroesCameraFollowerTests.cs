/*
 * Checks that the camera's follower keeps its position while there is no main hero and then stands
 * on the hero after each frame. The follower gets the world's hero handler and ECS context by
 * injection, and the test moves the hero by setting its agent's position before a frame.
 */
using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using GameParts.Core;
using GameParts.Core.HeroesSpawner;
using Korvane.ECS.FeatureInstaller;
using TestSupport;

namespace Game.Tests.Core.Spawning;

[Collection(SerialCollection.Name)]
public sealed class MainHeroesCameraFollowerTests
{
    [Fact]
    public void The_follower_stays_put_until_the_squad_is_spawned_then_stands_on_the_main_hero_every_frame()
    {
        using var world = new SpawnWorld();
        var container = new DiContainer();
        container.Bind<IHeroSpawnHandler>().FromInstance(world.Heroes);
        container.Bind<IECSContext>().FromInstance(world.Host);
        var follower = new SceneObject("Follower").AddComponent<MainHeroesCameraFollower>();
        follower.Transform.Position = new Vector3(0f, 0f, -3f);
        container.Inject(follower);

        world.Frames(3);
        Assert.Equal(new Vector3(0f, 0f, -3f), follower.Transform.Position);

        world.SpawnSquad();
        world.Frames(1);
        var agent = world.MainHero.linkedAgent.Value.agentRef.Value;
        for (var frame = 1; frame <= 30; frame++)
        {
            // As the squad's walk to the next arena moves it.
            agent.Position = new Vector3(0f, 0f, 0.2f * frame);
            world.Frames(1);
            Assert.Equal(world.MainHero.position.Value, follower.Transform.Position);
        }
        // The agent ends at 0.2 x 30 = 6. Without this check the loop would also pass if neither
        // hero nor follower had moved.
        Assert.True(follower.Transform.Position.Z > 5f, $"The follower stands at {follower.Transform.Position}.");
    }
}

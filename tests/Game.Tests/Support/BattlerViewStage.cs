using Engine.Hosting;
using Game.App.Audio;
using Pellum;
using Game.Ecs.Battle.Views;

namespace Game.Tests.Support;

/// <summary>The battler views' test scene loaded in a window host, outlined and with the game's sounds, its views made.</summary>
internal static class BattlerViewStage
{
    public static BattlerViewTestScene Load(GameHost host, int soundPool)
    {
        var outline = new OutlineObjectFeature();
        outline.Create();
        outline.AddRenderPasses(host.Renderer);
        BattlerViewTemplates.Register(host.Assets);
        AudioManager.Create(SoundAssets.Load(host.Assets).Sounds, preInitCount: soundPool);
        var scene = new BattlerViewTestScene();
        host.Scenes.Register(scene);
        host.Scenes.LoadScene(BattlerViewTestScene.SceneName);
        host.RunFrame();
        host.RunFrame();
        return scene;
    }
}

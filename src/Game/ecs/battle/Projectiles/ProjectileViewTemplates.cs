/*
 * Registers a code-built template under the default key, which ProjectileViewDataProvider uses
 * when no other key is named. Build gives the root the ProjectileView component and hangs the
 * visible ball below it.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;

namespace Korvane.ECS.Services.Projectiles;

/// <summary>The projectile view templates: the default one, a small glowing ball.</summary>
public static class ProjectileViewTemplates
{
    private static readonly Color Glow = Color.FromHex("#FFD54A");

    public static void Register(AssetCatalog assets)
    {
        // Created once and captured by the template's delegate, so each ball built shares it and a
        // colour change would show on them all.
        var material = new Material(Shader.Lit);
        material.SetColor(Material.ColorId, Glow);
        assets.RegisterTemplate(new Template(ProjectileViewDataProvider.DefaultKey, _ => Build(material)));
    }

    private static SceneObject Build(Material material)
    {
        var root = new SceneObject(ProjectileViewDataProvider.DefaultKey);
        root.AddComponent<ProjectileView>();
        var ball = new SceneObject("Ball");
        ball.Transform.SetParent(root.Transform, worldPositionStays: false);
        ball.Transform.LocalScale = new Vector3(0.3f);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Shape = Shape.Sphere;
        renderer.SharedMaterial = material;
        return root;
    }
}

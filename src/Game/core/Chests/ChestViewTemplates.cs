/*
 * Builds the chest in code and registers it as a template under the key the chest location service
 * uses. Register creates the two materials and two timelines once, and each chest made by Build
 * shares them, so changing one at run time changes every chest. The timelines find the lid by the
 * hinge's name and turn that hinge, not the lid itself.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using GameParts.Core.WaveContent;

namespace Korvane.Chests;

/// <summary>The chest on an arena: a wooden box banded in gold whose lid swings open on its back hinge.</summary>
public static class ChestViewTemplates
{
    /// <summary>
    /// Serves as both the hinge object's name and the timeline target, so the two cannot drift
    /// apart.
    /// </summary>
    public const string LidPath = "Hinge";

    /// <summary>How far the lid swings back when the chest opens, in degrees.</summary>
    public const float OpenedLidAngle = 115f;

    private static readonly Color Wood = Color.FromHex("#8A5A2B");
    private static readonly Color Band = Color.FromHex("#FFC83D");

    public static void Register(AssetCatalog assets)
    {
        var wood = Lit(Wood);
        var band = Lit(Band);
        var closed = Closed();
        var opened = Opened();
        assets.RegisterTemplate(new Template(CoreChestLocationGenerateService.ChestViewKey, _ => Build(wood, band, closed, opened)));
    }

    private static Material Lit(Color color)
    {
        var material = new Material(Shader.Lit);
        material.SetColor(Material.ColorId, color);
        return material;
    }

    private static SceneObject Build(Material wood, Material band, TimelineAsset closed, TimelineAsset opened)
    {
        var root = new SceneObject("Chest");
        Part(root.Transform, "Body", Shape.Box, wood, new Vector3(0f, 0.35f, 0f), new Vector3(1.3f, 0.7f, 0.9f));
        // Slightly larger than the body, 0.02 on each side, so the band stands out from the wood
        // instead of lying in the same plane.
        Part(root.Transform, "Band", Shape.Box, band, new Vector3(0f, 0.35f, 0f), new Vector3(1.34f, 0.14f, 0.94f));
        var hinge = new SceneObject(LidPath);
        hinge.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The top back edge of the body: 0.7 is its height and 0.45 half its depth of 0.9.
        // Changing the body's size means moving this point as well.
        hinge.Transform.LocalPosition = new Vector3(0f, 0.7f, 0.45f);
        // Placed relative to the hinge. Half the depth forward puts the lid's back edge on the
        // hinge, and half its height up rests it on the body.
        Part(hinge.Transform, "Lid", Shape.Box, wood, new Vector3(0f, 0.15f, -0.45f), new Vector3(1.3f, 0.3f, 0.9f));
        // Hangs from the hinge so that it rises with the lid. The lid's front lies at -0.9, and a
        // lock 0.08 deep centred at -0.92 reaches from -0.88 to -0.96, so it shows in front.
        Part(hinge.Transform, "Lock", Shape.Box, band, new Vector3(0f, 0.05f, -0.92f), new Vector3(0.22f, 0.26f, 0.08f));
        root.AddComponent<BlobShadow>().Size = 1.8f;
        var director = root.AddComponent<PlayableDirector>();
        var view = root.AddComponent<ChestSceneView>();
        view.director = director;
        view.closedDirector = closed;
        view.openedDirector = opened;
        return root;
    }

    private static void Part(Transform parent, string name, Shape shape, Material material, Vector3 position, Vector3 scale)
    {
        var part = new SceneObject(name);
        // The position and scale set next are therefore local to the parent, which is what makes
        // the hinge's offsets work.
        part.Transform.SetParent(parent, worldPositionStays: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.SharedMaterial = material;
    }

    /// <summary>
    /// A single key at angle 0 holds the lid shut; the short duration only gives the timeline a
    /// length.
    /// </summary>
    private static TimelineAsset Closed() => new()
    {
        Name = "ChestClosed",
        Duration = 0.01f,
        Tracks = [Lid((0f, 0f))],
    };

    /// <summary>The lid swings back past where it rests, then settles.</summary>
    private static TimelineAsset Opened() => new()
    {
        Name = "ChestOpened",
        Duration = 0.6f,
        Tracks = [Lid((0f, 0f), (0.12f, 8f), (0.45f, OpenedLidAngle + 8f), (0.6f, OpenedLidAngle))],
    };

    /// <summary>
    /// Turns each time and angle pair into a rotation about X, in degrees. The front of the chest
    /// faces negative Z, so a positive angle lifts the lid's front edge. The opening keys run 0, 8,
    /// 123 and 115 degrees, the last one at 0.6 seconds, where that timeline ends.
    /// </summary>
    private static TimelineTrack Lid(params (float Time, float Angle)[] keys) => new()
    {
        Target = LidPath,
        Property = TimelineProperty.LocalRotation,
        Keys = [.. keys.Select(k => new TimelineKey { Time = k.Time, Value = new Vector3(k.Angle, 0f, 0f) })],
    };
}

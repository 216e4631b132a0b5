/*
 * Turns room view data into templates that build a room's scene objects on demand. Register
 * prepares the materials of each view, and Build later makes a root with a RoomPart and adds the
 * children in the root's frame. The delegate holds the view data itself, so edits to it show in
 * rooms built afterwards.
 */
using Engine.Assets;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;

namespace LocationGenerator.Internal;

/// <summary>Registers each room view as a template under its view key: its boxes, its walkable floors and its exits' button places.</summary>
public static class RoomViewTemplates
{
    public static void Register(AssetCatalog assets, IEnumerable<RoomViewData> views)
    {
        foreach (var view in views)
        {
            // Made outside the delegate, so the rooms built from one view share these materials;
            // recolouring one changes them all.
            var materials = Materials(view.palette);
            assets.RegisterTemplate(new Template(view.guid, _ => Build(view, materials)));
        }
    }

    private static SceneObject Build(RoomViewData view, Dictionary<RoomTone, Material> materials)
    {
        var root = new SceneObject($"Room {view.guid}");
        var part = root.AddComponent<RoomPart>();
        part.config = new AssetReference(view.config);
        foreach (var box in view.boxes)
        {
            var shape = Child(root, $"{box.tone}");
            shape.Transform.LocalPosition = box.center;
            shape.Transform.LocalScale = box.size;
            var renderer = shape.AddComponent<MeshRenderer>();
            renderer.Shape = Shape.Box;
            renderer.SharedMaterial = materials[box.tone];
        }
        for (var i = 0; i < view.walkable.Count; i++)
        {
            var floor = view.walkable[i];
            var walkable = Child(root, $"Walkable {i}");
            walkable.Transform.LocalPosition = floor.center;
            walkable.AddComponent<NavFloor>().SetRectangle(floor.width, floor.depth);
        }
        for (var i = 0; i < view.directionButtons.Count; i++)
        {
            var exit = Child(root, $"Exit {i}");
            exit.Transform.LocalPosition = view.directionButtons[i];
            // The direction button stands over the first child.
            Child(exit, "Button");
            // Adding in loop order keeps entry i matched to exit i, so no entry may be skipped or
            // sorted.
            part.directionButtons.Add(exit);
        }
        return root;
    }

    /// <summary>
    /// The local values are kept on parenting, so positions the callers set next are relative to
    /// the parent.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>
    /// Covers each RoomTone; a tone added to the enum needs an entry here, or the lookup in Build
    /// throws for its boxes.
    /// </summary>
    private static Dictionary<RoomTone, Material> Materials(RoomPalette palette) => new()
    {
        [RoomTone.Floor] = Lit(palette.floor),
        [RoomTone.Wall] = Lit(palette.wall),
        [RoomTone.Trim] = Lit(palette.trim),
        [RoomTone.Prop] = Lit(palette.prop),
    };

    private static Material Lit(string hex)
    {
        var material = new Material(Shader.Lit);
        material.SetColor(Material.ColorId, Color.FromHex(hex));
        return material;
    }
}

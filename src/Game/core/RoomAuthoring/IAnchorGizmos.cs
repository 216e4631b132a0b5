using System.Numerics;
using Engine.Rendering;

namespace LocationGenerator.Internal;

/// <summary>Where the anchor editor draws its markers: the editor's scene view, or a debug overlay.</summary>
public interface IAnchorGizmos
{
    void Sphere(Vector3 centre, float radius, Color color);

    void Line(Vector3 from, Vector3 to, Color color);

    void Ray(Vector3 from, Vector3 direction, Color color);
}

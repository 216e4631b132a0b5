/*
 * Collects ground discs as coloured triangles in a CPU array, then uploads and draws them
 * together. Add is called once per disc; Draw sends what has gathered to the vertex buffer and
 * resets the count, keeping both array and buffer for the next pass. The array grows in Add and
 * the buffer catches up in Draw. Blending and depth state are left to the caller, and a graphics
 * context must exist from construction to disposal.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Engine.Rendering;

/// <summary>
/// The soft ground discs of a pass gathered into one mesh and drawn with one call, in the order they were added.
/// Each disc is the same 16-segment fan of triangles the immediate-mode drawing makes, vertex for vertex: solid
/// to 0.45 of the radius, fading to nothing at the rim.
/// </summary>
internal sealed unsafe class GroundDiscBatch : IDisposable
{
    public const int Segments = 16;
    /// <summary>
    /// Three triangles per segment, one in the solid core and two in the fading ring: 16 * 9 = 144.
    /// </summary>
    public const int VerticesPerDisc = Segments * 9;
    /// <summary>
    /// Raises the disc slightly so that it does not lie in the same plane as ground at its centre's
    /// height.
    /// </summary>
    public const float ShadowLift = 0.01f;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private static readonly (float Cos, float Sin)[] Rim = MakeRim();

    private readonly RlShader _shader;
    private readonly int _mvp;
    private readonly int _position;
    private readonly int _color;
    private readonly uint _vertexArray;
    private uint _buffer;
    /// <summary>
    /// Size of the GPU buffer in vertices; it can lag behind the array until the next Draw.
    /// </summary>
    private int _capacity;
    private DiscVertex[] _vertices = new DiscVertex[VerticesPerDisc * 64];

    public GroundDiscBatch()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.VertexColorVertex, ShaderSources.VertexColorFragment);
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
        _position = Raylib.GetShaderLocationAttrib(_shader, "vertexPosition");
        _color = Raylib.GetShaderLocationAttrib(_shader, "vertexColor");
        // A location is negative when the program has no such input.
        if (_mvp < 0 || _position < 0 || _color < 0)
            throw new InvalidOperationException("The ground disc program lacks its matrix, position or colour input.");
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        // Needs the vertex array bound, because the attribute layout is recorded in it.
        Grow(_vertices.Length);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Vertices gathered so far.</summary>
    public int Count { get; private set; }

    public void Add(Vector3 centre, float radius, Color color)
    {
        // One doubling is enough: the array starts with room for 64 discs, so doubling adds far
        // more than one.
        if (Count + VerticesPerDisc > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        var inner = radius * 0.45f;
        var solid = Pack(color);
        // Same colour with zero alpha, so interpolation across the ring fades it without shifting
        // its hue.
        var edge = Pack(color with { A = 0 });
        var y = centre.Y + ShadowLift;
        var middle = new Vector3(-centre.X, y, centre.Z);
        var at = Count;
        var v = _vertices;
        for (var i = 0; i < Segments; i++)
        {
            var (c0, s0) = Rim[i];
            // The wrap closes the circle: segment 15 ends at rim point 0.
            var (c1, s1) = Rim[(i + 1) % Segments];
            var inner0 = Mirrored(centre.X + c0 * inner, y, centre.Z + s0 * inner);
            var inner1 = Mirrored(centre.X + c1 * inner, y, centre.Z + s1 * inner);
            var outer0 = Mirrored(centre.X + c0 * radius, y, centre.Z + s0 * radius);
            var outer1 = Mirrored(centre.X + c1 * radius, y, centre.Z + s1 * radius);
            // The first triangle is the core wedge; the next two split the ring between the inner
            // and outer radius.
            v[at++] = new DiscVertex(middle, solid);
            v[at++] = new DiscVertex(inner0, solid);
            v[at++] = new DiscVertex(inner1, solid);
            v[at++] = new DiscVertex(inner0, solid);
            v[at++] = new DiscVertex(outer0, edge);
            v[at++] = new DiscVertex(outer1, edge);
            v[at++] = new DiscVertex(inner0, solid);
            v[at++] = new DiscVertex(outer1, edge);
            v[at++] = new DiscVertex(inner1, solid);
        }
        Count = at;
    }

    /// <summary>Draws the gathered discs, if any, as one mesh seen through <paramref name="mvp"/>, and starts empty.</summary>
    public bool Draw(in Matrix4x4 mvp)
    {
        if (Count == 0) return false;
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, mvp);
        Rlgl.EnableVertexArray(_vertexArray);
        // With the array grown past the buffer, as at 65 discs (9360 vertices against 9216), the
        // buffer is remade at the array's full length. This must happen while the vertex array is
        // bound.
        if (Count > _capacity) Grow(_vertices.Length);
        fixed (DiscVertex* data = _vertices)
            Rlgl.UpdateVertexBuffer(_buffer, data, Count * sizeof(DiscVertex), 0);
        Rlgl.DrawVertexArray(0, Count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        Count = 0;
        return true;
    }

    private void Grow(int capacity)
    {
        // The old contents are dropped, not copied, since Draw uploads all vertices right after.
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(DiscVertex), true);
        _capacity = capacity;
        Rlgl.SetVertexAttribute((uint)_position, 3, GlFloat, false, sizeof(DiscVertex), 0);
        Rlgl.EnableVertexAttribute((uint)_position);
        // Colour starts at byte 12, after three floats, and is normalized so that 255 reaches the
        // shader as 1.
        Rlgl.SetVertexAttribute((uint)_color, 4, GlUnsignedByte, true, sizeof(DiscVertex), 12);
        Rlgl.EnableVertexAttribute((uint)_color);
    }

    // The game's frame is left-handed, raylib's right-handed: x is mirrored on the way in, as every vertex is.
    private static Vector3 Mirrored(float x, float y, float z) => new(-x, y, z);

    /// <summary>
    /// Red sits in the lowest byte, so on a little-endian machine memory holds R, G, B, A in the
    /// order the attribute reads them. Red 255 with alpha 128 packs to 0x800000FF.
    /// </summary>
    private static uint Pack(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    private static (float Cos, float Sin)[] MakeRim()
    {
        var rim = new (float, float)[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var a = i * MathF.Tau / Segments;
            rim[i] = (MathF.Cos(a), MathF.Sin(a));
        }
        return rim;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_buffer);
        Raylib.UnloadShader(_shader);
    }

    /// <summary>
    /// The field order and 16-byte size must match the offsets and stride set in Grow.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct DiscVertex(Vector3 Position, uint Color);
}

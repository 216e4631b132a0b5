using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// The instances of one mesh drawn with one program, gathered until <see cref="Draw"/> sends them to the GPU as
/// one instanced draw, in the order they were added. It keeps its own copy of the mesh's vertices and its own
/// vertex array, so raylib's meshes and their state are left as they are.
/// </summary>
internal sealed unsafe class InstanceBatch : IDisposable
{
    private const int GlFloat = 0x1406;

    private readonly InstanceProgram _program;
    private readonly uint _vertexArray;
    private readonly uint _positions;
    private readonly uint _normals;
    private readonly uint _elements;
    private readonly int _drawCount;
    private uint _instanceBuffer;
    private int _capacity;
    private ShapeInstance[] _instances = new ShapeInstance[16];

    public InstanceBatch(Mesh mesh, InstanceProgram program)
    {
        _program = program;
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _positions = Rlgl.LoadVertexBuffer(mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), false);
        PointAt(program.Position, 3, 3 * sizeof(float), 0);
        if (program.Normal >= 0)
        {
            _normals = Rlgl.LoadVertexBuffer(mesh.Normals, mesh.VertexCount * 3 * sizeof(float), false);
            PointAt(program.Normal, 3, 3 * sizeof(float), 0);
        }
        // Made while this vertex array is bound, so the element buffer is this array's and nobody else's.
        if (mesh.Indices != null)
        {
            _elements = Rlgl.LoadVertexBufferElement(mesh.Indices, mesh.TriangleCount * 3 * sizeof(ushort), false);
            _drawCount = mesh.TriangleCount * 3;
        }
        else
        {
            _drawCount = mesh.VertexCount;
        }
        Grow(_instances.Length);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    public int Count { get; private set; }

    public ref ShapeInstance Add()
    {
        if (Count == _instances.Length) Array.Resize(ref _instances, Count * 2);
        return ref _instances[Count++];
    }

    /// <summary>Draws what was added, if anything, and starts empty; true when a draw was made.</summary>
    public bool Draw()
    {
        if (Count == 0) return false;
        Rlgl.EnableShader(_program.Shader.Id);
        Rlgl.EnableVertexArray(_vertexArray);
        if (Count > _capacity) Grow(_instances.Length);
        fixed (ShapeInstance* data = _instances)
            Rlgl.UpdateVertexBuffer(_instanceBuffer, data, Count * ShapeInstance.Size, 0);
        if (_elements != 0) Rlgl.DrawVertexArrayElementsInstanced(0, _drawCount, null, Count);
        else Rlgl.DrawVertexArrayInstanced(0, _drawCount, Count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        Count = 0;
        return true;
    }

    /// <summary>A larger instance buffer, pointed at from this vertex array (which must be bound).</summary>
    private void Grow(int capacity)
    {
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
        _instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * ShapeInstance.Size, true);
        _capacity = capacity;
        var stride = ShapeInstance.Size;
        for (var column = 0; column < 4; column++)
        {
            PerInstance(_program.Mvp + column, stride, column * 16);
            if (_program.NormalMatrix >= 0) PerInstance(_program.NormalMatrix + column, stride, 64 + column * 16);
        }
        PerInstance(_program.Color, stride, 128);
    }

    private static void PointAt(int location, int size, int stride, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, size, GlFloat, false, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static void PerInstance(int location, int stride, int offset)
    {
        PointAt(location, 4, stride, offset);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_positions);
        if (_normals != 0) Rlgl.UnloadVertexBuffer(_normals);
        if (_elements != 0) Rlgl.UnloadVertexBuffer(_elements);
        Rlgl.UnloadVertexBuffer(_instanceBuffer);
    }
}

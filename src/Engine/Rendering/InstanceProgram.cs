using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Engine.Rendering;

/// <summary>A shader program drawn instanced, with the places of the inputs a batch points at its buffers.</summary>
internal sealed unsafe class InstanceProgram : IDisposable
{
    public InstanceProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Position = Attribute("vertexPosition");
        Normal = Attribute("vertexNormal");
        Mvp = Attribute("instanceMvp");
        NormalMatrix = Attribute("instanceNormal");
        Color = Attribute("instanceColor");
        if (Position < 0 || Mvp < 0 || Color < 0)
            throw new InvalidOperationException("An instanced shader program lacks a position, matrix or colour input.");
    }

    public RlShader Shader { get; }

    /// <summary>Input places; -1 for one the program does not read.</summary>
    public int Position { get; }

    public int Normal { get; }

    public int Mvp { get; }

    public int NormalMatrix { get; }

    public int Color { get; }

    private int Attribute(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
            return Rlgl.GetLocationAttrib(Shader.Id, (sbyte*)p);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/*
 * Holds GLSL sources as vertex and fragment pairs: lit, flat and vertex-coloured, with instanced
 * forms of the first two. Within a pair, each input of the fragment stage must keep the name and
 * type of the vertex stage's output, or the program fails to link. The plain forms read matrix and
 * colour from uniforms, the instanced ones from per-instance attributes. The lighting formula is
 * written out in both lit fragments, so a change to one belongs in the other.
 */
namespace Engine.Rendering;

/// <summary>The GLSL programs of the 3-D pass.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// The normal is extended with w 0, so a translation in matNormal cannot move it, while the
    /// position takes w 1 so that mvp can.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One directional light plus ambient: enough for shapes to read as 3-D at phone size.
    public const string LitFragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(colDiffuse.rgb * (ambientColor + lightColor * diffuse), colDiffuse.a);
        }
        """;

    public const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Writes the colour unchanged, with no light uniforms, so the result does not depend on the
    /// scene's lighting.
    /// </summary>
    public const string FlatFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse;
        }
        """;

    // The instanced programs read per instance what the plain ones take as uniforms, computed the same way on
    // the CPU, so an instanced picture matches the plain one. A flat colour is not interpolated: it stays exact.
    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceMvp;
        in mat4 instanceNormal;
        in vec4 instanceColor;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        void main()
        {
            fragNormal = normalize(vec3(instanceNormal * vec4(vertexNormal, 0.0)));
            fragColor = instanceColor;
            gl_Position = instanceMvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Interpolation can shorten the normal, so it is normalized again; lightDirection is used as
    /// given, so its length scales the diffuse term. It points from the light towards the surface,
    /// hence the minus: normal (0,1,0) with direction (0,-1,0) gives 1, and a face turned away is
    /// clamped to 0 and keeps only ambient. Alpha is not lit.
    /// </summary>
    public const string LitInstancedFragment = """
        #version 330
        in vec3 fragNormal;
        flat in vec4 fragColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(fragColor.rgb * (ambientColor + lightColor * diffuse), fragColor.a);
        }
        """;

    /// <summary>
    /// A mat4 attribute takes four consecutive locations, one per column, so instanceMvp needs four
    /// vec4 attributes set up for each instance.
    /// </summary>
    public const string FlatInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceMvp;
        in vec4 instanceColor;
        flat out vec4 fragColor;
        void main()
        {
            fragColor = instanceColor;
            gl_Position = instanceMvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FlatInstancedFragment = """
        #version 330
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    // Vertex colours as they are: what the immediate-mode batch gives an untextured shape.
    public const string VertexColorVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Here fragColor is interpolated, unlike in the instanced programs, so a triangle whose
    /// corners differ in colour shows a gradient.
    /// </summary>
    public const string VertexColorFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}

namespace Engine.Raylib;

// GLSL for the desktop's OpenGL 3.3 core profile. Attribute names are the ones the library binds to its fixed
// locations (0 position, 1 texture coordinate, 2 normal, 3 colour).
internal static class ShaderSources
{
    /// <summary>Meshes: world-space normals for the one directional light.</summary>
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Vertex colour times material colour times main texture, lit by ambient plus one directional light when asked.</summary>
    public const string MeshFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColour;
        uniform vec3 ambientColour;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            vec3 light = vec3(1.0);
            if (lit > 0.5)
            {
                float len = length(fragNormal);
                float diffuse = len > 1e-5 ? max(dot(fragNormal / len, -lightDirection), 0.0) : 1.0;
                light = ambientColour + lightColour * diffuse;
            }
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    /// <summary>Screen-space UI greyed out; used with the library's own vertex stage.</summary>
    public const string GreyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), c.a);
        }
        """;
}

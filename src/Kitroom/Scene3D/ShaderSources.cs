/*
 * Supplies the vertex and fragment text from which each mesh variant is compiled, with the defines
 * placed ahead of it choosing the branches. The text has no #version line and uses
 * MAX_POINT_LIGHTS without defining it, so the compiling code must put both in front. The vertex
 * stage passes position, normal and tangent in world space, and the fragment stage lights in that
 * same space, so camera and light uniforms must be in world space too. The v_ names and types must
 * agree between the two texts, or the program does not link.
 */
namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// GLSL 330 of the mesh programs. One source, three programs: the standard lit program, the jersey program
/// (JERSEY: occlusion, normal, metallic/gloss and height maps) and an unlit one (UNLIT). Vectors are in our
/// left-handed world; only the view-projection matrix goes to OpenGL's clip space.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// Sizes the three point light arrays in the fragment text, which must receive this same number
    /// as MAX_POINT_LIGHTS. The shader loops up to u_PointCount without clamping it, so the caller
    /// must keep that count between 0 and 4; a larger one would index past the arrays. Each light
    /// adds one more Shade call per lit pixel.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// The locations must match the attribute slots the mesh buffers are bound to. Normals take
    /// their own matrix because uneven scale would tilt them off the surface: stretched by 2 along
    /// x, the tangent (1, -1, 0) becomes (2, -1, 0), and only (0.5, 1, 0) stays perpendicular to
    /// it. Tangents lie in the surface, so they follow the model matrix; their w is only a sign and
    /// passes unchanged. Nothing is normalised here, since interpolation would shorten the vectors
    /// again.
    /// </summary>
    public const string Vertex = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec4 vertexTangent;

        uniform mat4 u_Model;
        uniform mat4 u_NormalMatrix;
        uniform mat4 u_ViewProjection;

        out vec3 v_WorldPosition;
        out vec2 v_UV;
        out vec3 v_Normal;
        out vec4 v_Tangent;
        out vec4 v_Color;

        void main()
        {
            vec4 world = u_Model * vec4(vertexPosition, 1.0);
            v_WorldPosition = world.xyz;
            v_UV = vertexTexCoord;
            v_Normal = mat3(u_NormalMatrix) * vertexNormal;
            v_Tangent = vec4(mat3(u_Model) * vertexTangent.xyz, vertexTangent.w);
            v_Color = vertexColor;
            gl_Position = u_ViewProjection * world;
        }
        """;

    /// <summary>
    /// With JERSEY, the height map shifts uv before the other maps are read, so they stay aligned;
    /// height 0.5 shifts nothing, and the added 0.42 keeps the divisor above zero at grazing
    /// angles. Key and fill directions point away from the light, hence the minus signs. A point
    /// light fades by the square, to 0.25 at half its range, which must not be zero. A cone cosine
    /// of -2 lights all round because no cosine falls below -1.95. Full metal loses its diffuse
    /// part and reflects in its own colour. UNLIT skips all light but keeps JERSEY's occlusion if
    /// both are defined.
    /// </summary>
    public const string Fragment = """
        in vec3 v_WorldPosition;
        in vec2 v_UV;
        in vec3 v_Normal;
        in vec4 v_Tangent;
        in vec4 v_Color;

        uniform sampler2D u_MainTex;
        uniform vec4 u_MainTexST;
        uniform vec4 u_Color;
        uniform float u_Glossiness;
        uniform float u_Metallic;

        uniform vec3 u_CameraPosition;
        uniform vec3 u_KeyDirection;
        uniform vec3 u_KeyColor;
        uniform vec3 u_FillDirection;
        uniform vec3 u_FillColor;
        uniform vec3 u_SkyColor;
        uniform vec3 u_GroundColor;
        uniform int u_PointCount;
        uniform vec4 u_PointPosition[MAX_POINT_LIGHTS];   // xyz position, w range
        uniform vec4 u_PointColor[MAX_POINT_LIGHTS];      // rgb colour × intensity, w cosine of the spot's half-angle (−2: all round)
        uniform vec3 u_PointDirection[MAX_POINT_LIGHTS];

        #ifdef JERSEY
        uniform sampler2D u_OcclusionMap;
        uniform sampler2D u_BumpMap;
        uniform sampler2D u_MetallicGlossMap;
        uniform sampler2D u_ParallaxMap;
        uniform float u_HasMetallicGlossMap;
        uniform float u_GlossMapScale;
        uniform float u_OcclusionStrength;
        uniform float u_BumpScale;
        uniform float u_Parallax;
        #endif

        out vec4 fragColor;

        // A studio around the scene: a bright sky over a dark floor, with two soft boxes, so that
        // polished metal has something to mirror.
        vec3 Environment(vec3 d)
        {
            vec3 sky = mix(vec3(0.55, 0.60, 0.68), vec3(0.92, 0.95, 1.0), smoothstep(0.0, 0.7, d.y));
            vec3 ground = mix(vec3(0.30, 0.27, 0.25), vec3(0.10, 0.09, 0.09), smoothstep(0.0, -0.5, d.y));
            vec3 c = mix(ground, sky, smoothstep(-0.06, 0.06, d.y));
            c += vec3(2.2) * pow(max(dot(d, normalize(vec3(-0.45, 0.75, -0.5))), 0.0), 24.0);
            c += vec3(1.2, 1.1, 1.0) * pow(max(dot(d, normalize(vec3(0.7, 0.35, -0.6))), 0.0), 40.0);
            return c;
        }

        // The environment seen through a rough surface: sharp for polish, towards its average for matte.
        vec3 BlurredEnvironment(vec3 d, float gloss)
        {
            vec3 average = mix(u_GroundColor, u_SkyColor, d.y * 0.5 + 0.5) * 1.4;
            return mix(average, Environment(d), gloss * gloss);
        }

        vec3 Shade(vec3 n, vec3 v, vec3 toLight, vec3 light, vec3 diffuse, vec3 f0, float gloss)
        {
            float ndl = max(dot(n, toLight), 0.0);
            vec3 h = normalize(toLight + v);
            float power = exp2(gloss * 10.0 + 1.0);
            float specular = pow(max(dot(n, h), 0.0), power) * (power + 8.0) / 25.0;
            vec3 fresnel = f0 + (1.0 - f0) * pow(1.0 - max(dot(h, v), 0.0), 5.0);
            return light * ndl * (diffuse + fresnel * specular * gloss);
        }

        void main()
        {
            vec2 uv = v_UV * u_MainTexST.xy + u_MainTexST.zw;
            vec3 normal = normalize(v_Normal);
            if (!gl_FrontFacing) normal = -normal;
            vec3 v = normalize(u_CameraPosition - v_WorldPosition);
            float metal = u_Metallic;
            float gloss = u_Glossiness;
            vec3 n = normal;

        #ifdef JERSEY
            vec3 t = normalize(v_Tangent.xyz - normal * dot(normal, v_Tangent.xyz));
            vec3 b = cross(normal, t) * (v_Tangent.w < 0.0 ? -1.0 : 1.0);
            vec3 vt = vec3(dot(v, t), dot(v, b), dot(v, normal));
            float height = texture(u_ParallaxMap, uv).g;
            uv += (height - 0.5) * u_Parallax * vt.xy / (vt.z + 0.42);
            vec3 nt = texture(u_BumpMap, uv).xyz * 2.0 - 1.0;
            nt.xy *= u_BumpScale;
            n = normalize(t * nt.x + b * nt.y + normal * max(nt.z, 0.001));
            vec4 mg = texture(u_MetallicGlossMap, uv);
            metal = mix(metal, mg.r, u_HasMetallicGlossMap);
            gloss = mix(gloss, mg.a * u_GlossMapScale, u_HasMetallicGlossMap);
        #endif

            vec4 albedo = texture(u_MainTex, uv) * u_Color * v_Color;
        #ifdef JERSEY
            albedo.rgb *= mix(vec3(1.0), texture(u_OcclusionMap, uv).rgb, u_OcclusionStrength);
        #endif

        #ifdef UNLIT
            fragColor = albedo;
        #else
            vec3 diffuse = albedo.rgb * (1.0 - metal);
            vec3 f0 = mix(vec3(0.04), albedo.rgb, metal);
            vec3 color = diffuse * mix(u_GroundColor, u_SkyColor, n.y * 0.5 + 0.5);
            color += Shade(n, v, -u_KeyDirection, u_KeyColor, diffuse, f0, gloss);
            color += Shade(n, v, -u_FillDirection, u_FillColor, diffuse, f0, gloss);
            for (int i = 0; i < u_PointCount; i++)
            {
                vec3 toLight = u_PointPosition[i].xyz - v_WorldPosition;
                float distance = length(toLight);
                toLight /= max(distance, 1e-4);
                float fade = clamp(1.0 - distance / u_PointPosition[i].w, 0.0, 1.0);
                float cone = smoothstep(u_PointColor[i].w, u_PointColor[i].w + 0.05, dot(-toLight, u_PointDirection[i]));
                color += Shade(n, v, toLight, u_PointColor[i].rgb * fade * fade * cone, diffuse, f0, gloss);
            }
            vec3 r = reflect(-v, n);
            float ndv = max(dot(n, v), 0.0);
            vec3 fresnel = f0 + (max(vec3(gloss), f0) - f0) * pow(1.0 - ndv, 5.0);
            color += BlurredEnvironment(r, gloss) * fresnel;
            fragColor = vec4(min(color, vec3(1.0)), albedo.a);
        #endif
        }
        """;
}

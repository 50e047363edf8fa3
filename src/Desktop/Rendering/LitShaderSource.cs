namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// GLSL of the world's lit shader: one sun, hemisphere ambient, a few lamps, blob shadows, baked contact
/// darkening, generated surface detail in metres, worn climbable edges, distance haze and a faint metre grid
/// on plain surfaces. Each part sits under the <see cref="ShaderFeatures"/> define that switches it on, so a
/// program holds only what its draws use.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>Most blob shadows the shader darkens the world with at once.</summary>
    public const int MaxBlobs = 8;

    /// <summary>Most lamps lighting one frame.</summary>
    public const int MaxLamps = 4;

    /// <summary>Heights above the floor the vertex alpha of merged meshes spans, metres (alpha 1 = this high or more).</summary>
    public const float ContactRange = 8f;

    /// <summary>The vertex shader of the program <paramref name="key"/>.</summary>
    public static string Vertex(in ShaderProgramKey key) => "#version 330\n" + key.Defines() + VertexBody;

    /// <summary>The fragment shader of the program <paramref name="key"/>.</summary>
    public static string Fragment(in ShaderProgramKey key) => "#version 330\n" + key.Defines() + FragmentBody;

    /// <summary>Everything at once (both edge kinds cannot be: the rim stands for them), to check that every part compiles.</summary>
    public static ShaderProgramKey Everything => new(ShaderFeatures.Texture | ShaderFeatures.Surface | ShaderFeatures.Grid | ShaderFeatures.Rim
        | ShaderFeatures.Blobs | ShaderFeatures.Lamps | ShaderFeatures.Gloss | ShaderFeatures.Haze, MaxBlobs, MaxLamps);

    const string VertexBody =
        """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 objScale;      // metres per local unit of a drawn object; 0: merged, the coordinates hold metres
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;            // the material's texture coordinates, or the surface detail's in metres
        out vec4 fragTint;
        #ifdef RIM
        out vec3 fragLocal;         // local position in metres
        out vec3 fragLocalNormal;
        #endif
        void main()
        {
            fragTint = vertexColor;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        #ifdef SURFACE
            vec3 lp = vertexPosition * objScale;
            vec3 a = abs(vertexNormal);
            vec2 m = a.x > a.y && a.x > a.z ? lp.zy : (a.y > a.z ? lp.xz : lp.xy);
            fragUv = objScale.x > 0.0 ? m : vertexTexCoord;
        #else
            fragUv = vertexTexCoord;
        #endif
        #ifdef RIM
            fragLocal = vertexPosition * objScale;
            fragLocalNormal = vertexNormal;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentBody =
        """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragTint;           // rgb: colour of merged still meshes (white otherwise); a: height above the floor / 8 m
        #ifdef RIM
        in vec3 fragLocal;
        in vec3 fragLocalNormal;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        uniform vec4 edgeBand;      // x: top y, y: band width, z: strength, w: 1 ledge top, 2 ladder rungs, 3 worn box rim, 4 bold box rim
        uniform vec3 edgeColor;
        uniform vec3 objScale;
        uniform float contactY;     // floor under an object drawn alone (merged meshes carry their height in the tint's alpha)
        uniform float surfaceTile;  // metres per repeat of the surface detail in texture0
        uniform float gridStrength;
        uniform float gloss;        // 0 matte .. 1 shiny
        uniform vec3 sunDir;        // towards the sun
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;      // start, end in metres
        uniform vec3 viewPos;
        #ifdef BLOBS
        uniform vec4 blobs[BLOB_SLOTS];     // xyz centre, w radius
        #endif
        #ifdef LAMPS
        uniform vec4 lamps[LAMP_SLOTS];     // xyz position, w 1 / range
        uniform vec3 lampColors[LAMP_SLOTS];
        #endif
        out vec4 finalColor;

        void main()
        {
            vec4 base = colDiffuse * vec4(fragTint.rgb, 1.0);
        #ifdef TEXTURE
            base *= texture(texture0, fragUv * uvScale + uvOffset);
        #endif
            if (base.a < 0.01) discard;
        #ifdef UNLIT
            finalColor = base;
        #else
            vec3 n = normalize(fragNormal);
            float eye = length(fragWorld - viewPos);
        #ifdef SURFACE
            // rgb: shade at half scale; a: how much of the painted colour shows (mortar is nearly grey)
            vec4 d = texture(texture0, fragUv / surfaceTile);
            vec3 grey = vec3(dot(base.rgb, vec3(0.3, 0.59, 0.11)) * 0.5 + 0.35);
            // a slow world-wide mottle so the repeats of a tile do not line up into a pattern
            vec2 q = fragWorld.xz + fragWorld.yy;
            float mottle = sin(q.x * 0.31 + sin(q.y * 0.23) * 2.0) * sin(q.y * 0.27 + sin(q.x * 0.19) * 2.0);
            base.rgb = mix(grey, base.rgb, d.a) * d.rgb * (2.0 + 0.16 * mottle);
        #endif
        #ifdef GRID
            {
                vec3 w = abs(n);
                vec2 uv = w.y > 0.5 ? fragWorld.xz : (w.x > w.z ? fragWorld.zy : fragWorld.xy);
                vec2 f = abs(fract(uv + 0.5) - 0.5);
                vec2 fw = fwidth(uv);   // metres per pixel along each grid axis
                vec2 dd = fw * 1.5;
                // Lines thin out with the cells: fade each axis before its cells shrink below a few pixels, where
                // they would only alias, so the far ground reads as a smooth colour.
                vec2 fade = 1.0 - smoothstep(vec2(1.0 / 10.0), vec2(1.0 / 4.0), fw);
                vec2 l = (1.0 - smoothstep(vec2(0.0), dd, f)) * fade;
                base.rgb *= 1.0 - gridStrength * max(l.x, l.y);
            }
        #endif
        #if defined(RIM)
            {
                // The rim of a box's top: the top of its sides and the border of its top face, worn lighter where
                // paws take hold, with a thin shade under it so it reads against any colour. Wider far off so it
                // stays a few pixels.
                vec3 h = objScale * 0.5;
                bool side = abs(fragLocalNormal.y) < 0.5;
                float d = side ? h.y - fragLocal.y
                    : (fragLocalNormal.y > 0.5 ? min(h.x - abs(fragLocal.x), h.z - abs(fragLocal.z)) : 1e3);
                float bw = edgeBand.y + eye * 0.005;
                float line = 1.0 - smoothstep(bw * 0.6, bw, d);
                float under = side ? (1.0 - smoothstep(bw, bw * 1.7, d)) * (1.0 - line) : 0.0;
                if (edgeBand.w < 3.5)
                {
                    float wear = 0.75 + 0.25 * sin(fragLocal.x * 9.0 + fragLocal.z * 7.0 + sin(fragLocal.x * 2.3 - fragLocal.z * 3.1) * 3.0);
                    vec3 worn = base.rgb * 1.45 + vec3(0.22, 0.21, 0.18);
                    base.rgb = mix(base.rgb, worn, line * wear * edgeBand.z) * (1.0 - 0.3 * under);
                }
                else base.rgb = mix(base.rgb, edgeColor, line) * (1.0 - 0.65 * under);
            }
        #elif defined(BAND)
            {
                float band = edgeBand.w < 1.5
                    ? smoothstep(edgeBand.x - edgeBand.y, edgeBand.x - edgeBand.y * 0.6, fragWorld.y)
                    : step(0.72, fract(fragWorld.y * 3.0));
                base.rgb = mix(base.rgb, edgeColor, band * edgeBand.z);
            }
        #endif
            // darker where a wall meets the floor it stands on
            float above = min(fragTint.a * 8.0, fragWorld.y - contactY);
            float contact = 1.0 - 0.5 * (1.0 - smoothstep(0.0, 0.9, above)) * (1.0 - abs(n.y));
            float diffuse = max(dot(n, sunDir), 0.0);
            float shade = 1.0;
        #ifdef BLOBS
            for (int i = 0; i < BLOB_SLOTS; i++)
            {
                vec3 c = blobs[i].xyz;
                float r = blobs[i].w;
                float below = c.y - fragWorld.y;
                if (below > -0.05 && below < 12.0)
                {
                    float dist = length(fragWorld.xz - c.xz);
                    float spread = r * (1.0 + below * 0.15);
                    float s = 1.0 - smoothstep(spread * 0.35, spread, dist);
                    shade *= 1.0 - 0.55 * s * clamp(1.0 - below / 12.0, 0.0, 1.0) * max(n.y, 0.0);
                }
            }
        #endif
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) * contact;
            vec3 lit = base.rgb * (ambient + sunColor * diffuse * shade * mix(1.0, contact, 0.5)) * mix(1.0, shade, 0.6);
        #ifdef LAMPS
            for (int i = 0; i < LAMP_SLOTS; i++)
            {
                vec3 l = lamps[i].xyz - fragWorld;
                float dl = length(l);
                float fall = clamp(1.0 - dl * lamps[i].w, 0.0, 1.0);
                lit += base.rgb * lampColors[i] * (fall * fall) * (0.3 + 0.7 * max(dot(n, l / max(dl, 0.001)), 0.0)) * contact;
            }
        #endif
        #ifdef GLOSS
            if (diffuse > 0.0)
            {
                vec3 hv = normalize(sunDir + normalize(viewPos - fragWorld));
                lit += sunColor * pow(max(dot(n, hv), 0.0), mix(8.0, 96.0, gloss)) * gloss * 0.45 * shade;
            }
        #endif
        #ifdef HAZE
            float fog = smoothstep(fogRange.x, fogRange.y, eye);
            finalColor = vec4(mix(lit, fogColor, fog * 0.85), base.a);
        #else
            finalColor = vec4(lit, base.a);
        #endif
        #endif
        }
        """;
}

namespace Ledgecat.Desktop.Rendering;

/// <summary>GLSL of the world's lit shader: one sun, hemisphere ambient, blob shadows, distance haze and a faint metre grid on untextured surfaces.</summary>
internal static class LitShaderSource
{
    /// <summary>Most blob shadows the shader darkens the world with at once.</summary>
    public const int MaxBlobs = 8;

    public const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragTint;
        void main()
        {
            fragTint = vertexColor;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragUv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment =
        """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragTint;           // per-vertex colour of merged still meshes (white otherwise)
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        uniform vec4 edgeBand;      // x: top y, y: band width, z: strength, w: 1 ledge top, 2 ladder rungs
        uniform vec3 edgeColor;
        uniform float useTexture;
        uniform float gridStrength;
        uniform float unlit;
        uniform float gloss;        // 0 matte .. 1 shiny
        uniform vec3 sunDir;        // towards the sun
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;      // start, end in metres
        uniform vec3 viewPos;
        uniform int blobCount;
        uniform vec4 blobs[8];      // xyz centre, w radius
        out vec4 finalColor;

        void main()
        {
            vec4 base = colDiffuse * fragTint;
            if (useTexture > 0.5) base *= texture(texture0, fragUv * uvScale + uvOffset);
            if (base.a < 0.01) discard;
            if (unlit > 0.5) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (gridStrength > 0.0)
            {
                vec3 w = abs(n);
                vec2 uv = w.y > 0.5 ? fragWorld.xz : (w.x > w.z ? fragWorld.zy : fragWorld.xy);
                vec2 f = abs(fract(uv + 0.5) - 0.5);
                vec2 fw = fwidth(uv);   // metres per pixel along each grid axis
                vec2 d = fw * 1.5;
                // Lines thin out with the cells: fade each axis before its cells shrink below a few pixels, where
                // they would only alias, so the far ground reads as a smooth colour.
                vec2 fade = 1.0 - smoothstep(vec2(1.0 / 10.0), vec2(1.0 / 4.0), fw);
                vec2 l = (1.0 - smoothstep(vec2(0.0), d, f)) * fade;
                base.rgb *= 1.0 - gridStrength * max(l.x, l.y);
            }
            if (edgeBand.w > 0.5)
            {
                float band = edgeBand.w < 1.5
                    ? smoothstep(edgeBand.x - edgeBand.y, edgeBand.x - edgeBand.y * 0.6, fragWorld.y)
                    : step(0.72, fract(fragWorld.y * 3.0));
                base.rgb = mix(base.rgb, edgeColor, band * edgeBand.z);
            }
            float diffuse = max(dot(n, sunDir), 0.0);
            float shade = 1.0;
            for (int i = 0; i < blobCount; i++)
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
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + sunColor * diffuse * shade) * mix(1.0, shade, 0.6);
            if (gloss > 0.0 && diffuse > 0.0)
            {
                vec3 h = normalize(sunDir + normalize(viewPos - fragWorld));
                lit += sunColor * pow(max(dot(n, h), 0.0), mix(8.0, 96.0, gloss)) * gloss * 0.45 * shade;
            }
            float dist = length(fragWorld - viewPos);
            float fog = smoothstep(fogRange.x, fogRange.y, dist);
            finalColor = vec4(mix(lit, fogColor, fog * 0.85), base.a);
        }
        """;
}

using Raylib_cs;
using Color = Raylib_cs.Color;

namespace VlogClicker.Desktop;

/// <summary>
/// Rounded rectangles and their outlines as one quad each, shaded by their distance to the edge, so
/// edges are smooth at any window size without multisampling. The shape rides in the vertices the
/// raylib batch already carries, so neighbouring shapes share one draw call: the texture coordinate
/// is the pixel's place from the centre (at the corners, the half size plus the one-pixel fringe),
/// and the depth packs the corner radius and the outline width in quarter pixels.
/// </summary>
public sealed class RoundedRects : IDisposable
{
    private const float MaxRadius = 2047.75f, MaxBand = 511.75f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 local;
        flat out vec2 halfSize;
        flat out float radius;
        flat out float band;
        out vec4 color;
        void main()
        {
            local = vertexTexCoord;
            halfSize = abs(vertexTexCoord) - 1.0;
            radius = floor(vertexPosition.z / 2048.0) / 4.0;
            band = mod(vertexPosition.z, 2048.0) / 4.0;
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 local;
        flat in vec2 halfSize;
        flat in float radius;
        flat in float band;
        in vec4 color;
        out vec4 finalColor;
        float box(vec2 p, vec2 h, float r)
        {
            vec2 q = abs(p) - h + r;
            return min(max(q.x, q.y), 0.0) + length(max(q, 0.0)) - r;
        }
        void main()
        {
            float a = clamp(0.5 - box(local, halfSize, radius), 0.0, 1.0);
            if (band > 0.0) a *= clamp(0.5 + box(local, halfSize - band, max(radius - band, 0.0)), 0.0, 1.0);
            finalColor = vec4(color.rgb, color.a * a);
        }
        """;

    private readonly Shader shader;
    private readonly uint white = Rlgl.GetTextureIdDefault();
    private bool active;

    public RoundedRects(VlogClicker.Platform.ILog log)
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // raylib answers a shader that does not compile with its default one: shapes then draw as plain quads.
        if (shader.Id == Rlgl.GetShaderIdDefault()) log.Error("The rounded-rectangle shader did not compile; cards and buttons draw square");
    }

    /// <summary>Switches drawing to the shape shader (a new batch); <see cref="End"/> switches back.</summary>
    public void Begin()
    {
        if (active) return;
        Raylib.BeginShaderMode(shader);
        active = true;
    }

    public void End()
    {
        if (!active) return;
        Raylib.EndShaderMode();
        active = false;
    }

    /// <summary>
    /// The band between a rounded box (centre, half size, corner radius, in pixels) and the same box
    /// shrunk by <paramref name="band"/>; a band of zero fills the box.
    /// </summary>
    public void Draw(float cx, float cy, float halfW, float halfH, float radius, float band, Color color)
    {
        if (halfW <= 0 || halfH <= 0) return;
        // One pixel beyond the edge for its soft fringe.
        float ex = halfW + 1, ey = halfH + 1;
        var z = MathF.Round(Math.Clamp(radius, 0, MaxRadius) * 4) * 2048 + MathF.Round(Math.Clamp(band, 0, MaxBand) * 4);
        Rlgl.SetTexture(white);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(-ex, -ey);
        Rlgl.Vertex3f(cx - ex, cy - ey, z);
        Rlgl.TexCoord2f(-ex, ey);
        Rlgl.Vertex3f(cx - ex, cy + ey, z);
        Rlgl.TexCoord2f(ex, ey);
        Rlgl.Vertex3f(cx + ex, cy + ey, z);
        Rlgl.TexCoord2f(ex, -ey);
        Rlgl.Vertex3f(cx + ex, cy - ey, z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        if (shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
    }
}

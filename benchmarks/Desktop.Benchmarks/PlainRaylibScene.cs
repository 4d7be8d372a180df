using Engine.Desktop.Rendering;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Color;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Desktop.Benchmarks;

/// <summary>
/// The comparison: the engine's boxes scene drawn with raylib's own calls and nothing of the engine's renderer. The
/// same camera, ground, boxes and fragment program (the engine's lit surface program with the scene's fog), the
/// same uniforms, and the same two draw calls: the ground, then every box in one instanced call.
/// </summary>
internal sealed unsafe class PlainRaylibScene : IDisposable
{
    // Raylib's own conventions (column vectors, its names), feeding the engine's fragment program what it reads.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        uniform vec4 u_texST;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        out vec4 v_lightClip;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            v_world = world.xyz;
            v_normal = transpose(inverse(mat3(model))) * vertexNormal;
            v_uv = vertexTexCoord * u_texST.xy + u_texST.zw;
            v_color = vertexColor;
            v_lightClip = vec4(0.0);
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    private readonly Mesh ground;
    private readonly Mesh box;
    private readonly Material groundMaterial;
    private readonly Material boxMaterial;
    private readonly Matrix4x4[] boxTransforms;
    private readonly Matrix4x4 groundTransform;
    private readonly Raylib_cs.Color clear;
    private Camera3D camera;

    /// <summary>Everything is read from the loaded engine scene, so the two sides cannot drift apart.</summary>
    public PlainRaylibScene(Camera view, Light sun, MeshRenderer groundRenderer, IReadOnlyList<Vector3> boxes, EngineColor boxColour)
    {
        var t = view.Transform;
        camera = new Camera3D(Mirror(t.Position), Mirror(t.Position + t.Forward * 10f), Mirror(t.Up), view.FieldOfView, CameraProjection.Perspective);
        clear = Bytes(view.BackgroundColor);

        var groundScale = groundRenderer.Transform.LocalScale;
        ground = Raylib.GenMeshPlane(10f * groundScale.X, 10f * groundScale.Z, 10, 10);
        box = Raylib.GenMeshCube(1f, 1f, 1f);
        var groundColour = groundRenderer.SharedMaterial.Color;
        groundMaterial = MakeMaterial(false, groundColour, sun);
        boxMaterial = MakeMaterial(true, boxColour, sun);
        groundTransform = Placed(groundRenderer.Transform.Position);
        boxTransforms = boxes.Select(Placed).ToArray();
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Draw();
        Raylib.EndDrawing();
    }

    /// <summary>Writes what this side draws, to compare with the engine's picture by eye.</summary>
    public void Screenshot(string path)
    {
        Raylib.BeginDrawing();
        Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
    }

    private void Draw()
    {
        Raylib.ClearBackground(clear);
        Raylib.BeginMode3D(camera);
        Raylib.DrawMesh(ground, groundMaterial, groundTransform);
        Raylib.DrawMeshInstanced(box, boxMaterial, boxTransforms, boxTransforms.Length);
        Raylib.EndMode3D();
    }

    private Material MakeMaterial(bool instanced, EngineColor colour, Light sun)
    {
        string fog = RenderSettings.FogMode switch
        {
            FogMode.Linear => "FOG_LINEAR",
            FogMode.Exponential => "FOG_EXP",
            _ => "FOG_EXP2",
        };
        var defines = RenderSettings.Fog ? new[] { "LIT", fog } : new[] { "LIT" };
        var shader = Raylib.LoadShaderFromMemory((instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n") + Vertex["#version 330\n".Length..],
            ShaderSources.SurfaceFragment(defines));
        // Raylib's instanced draw feeds the per-instance matrix to the attribute at the model-matrix slot.
        if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        void Set(string name, Vector4 value) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec4);
        void Set3(string name, Vector3 value) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);
        Set("u_color", new Vector4(colour.R, colour.G, colour.B, colour.A));
        Set("u_texST", new Vector4(1f, 1f, 0f, 0f));
        Set3("u_emission", Vector3.Zero);
        Set3("u_ambient", Rgb(RenderSettings.AmbientLight));
        Set3("u_eye", camera.Position);
        Set3("u_sunDir", Mirror(sun.Direction));
        Set3("u_sunColor", Rgb(sun.Color) * sun.Intensity);
        Set3("u_fogColor", Rgb(RenderSettings.FogColor));
        Set3("u_fogParams", new Vector3(RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "u_opaque"), 1, ShaderUniformDataType.Int);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    // Raylib's world looks down -z where the engine's looks down +z: mirror, so both draw the same picture.
    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Matrix4x4 Placed(Vector3 p)
    {
        var m = Mirror(p);
        return Raymath.MatrixTranslate(m.X, m.Y, m.Z);
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static Raylib_cs.Color Bytes(EngineColor c) =>
        new((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f), (byte)255);

    public void Dispose()
    {
        Raylib.UnloadShader(groundMaterial.Shader);
        Raylib.UnloadShader(boxMaterial.Shader);
        Raylib.UnloadMesh(ground);
        Raylib.UnloadMesh(box);
    }
}

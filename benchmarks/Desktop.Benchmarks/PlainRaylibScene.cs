using Raylib_cs;

namespace Desktop.Benchmarks;

/// <summary>The comparison: the same boxes drawn with raylib's own model calls and a small light-and-fog shader.</summary>
internal sealed class PlainRaylibScene : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 v_world;
        out vec3 v_normal;
        void main()
        {
            v_world = vec3(matModel * vec4(vertexPosition, 1.0));
            v_normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 v_world;
        in vec3 v_normal;
        uniform vec4 colDiffuse;
        uniform vec3 u_eye;
        out vec4 finalColor;
        void main()
        {
            vec3 l = normalize(vec3(0.4, 0.8, -0.3));
            vec3 rgb = colDiffuse.rgb * (0.35 + max(dot(normalize(v_normal), l), 0.0));
            float k = length(u_eye - v_world) * 0.02;
            finalColor = vec4(mix(vec3(0.72, 0.78, 0.84), rgb, exp(-k * k)), 1.0);
        }
        """;

    private readonly Model model;
    private readonly Shader shader;
    private readonly int eyeLocation;
    private readonly Vector3[] positions;
    private Camera3D camera;

    public PlainRaylibScene(IReadOnlyList<Vector3> boxes, Vector3 eye, Vector3 target)
    {
        model = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        eyeLocation = Raylib.GetShaderLocation(shader, "u_eye");
        unsafe { model.Materials[0].Shader = shader; }
        // raylib looks down -z: mirror the engine's +z world so both draw the same picture.
        positions = boxes.Select(p => new Vector3(p.X, p.Y, -p.Z)).ToArray();
        camera = new Camera3D(new Vector3(eye.X, eye.Y, -eye.Z), new Vector3(target.X, target.Y, -target.Z), Vector3.UnitY, 60f, CameraProjection.Perspective);
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(184, 199, 214, 255));
        Raylib.BeginMode3D(camera);
        Raylib.SetShaderValue(shader, eyeLocation, camera.Position, ShaderUniformDataType.Vec3);
        Raylib.DrawPlane(new Vector3(0f, 0f, 0f), new Vector2(60f, 60f), new Raylib_cs.Color(100, 130, 70, 255));
        for (int i = 0; i < positions.Length; i++) Raylib.DrawModel(model, positions[i], 1f, new Raylib_cs.Color(200, 150, 90, 255));
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadModel(model);
        Raylib.UnloadShader(shader);
    }
}

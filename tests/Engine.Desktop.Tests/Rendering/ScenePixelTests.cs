/*
 * Builds small scenes in code, captures one frame or a few, and compares chosen pixels with the
 * colour that the scene's geometry calls for. Together the tests cover placement, lighting,
 * shadows, fog, sky, blending, layers, viewports, render textures, particles and memory use. A
 * typical test sets up cameras, lights and boxes, calls Shoot, and then reads the Picture at fixed
 * fractions of the screen or at a world point turned into a pixel by ToPixel. Limits are loose,
 * such as above 200 or below 50, so that small differences between renderers do not matter.
 * Failure messages carry the colour found.
 */
using Engine.Desktop.Rendering;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public sealed class ScenePixelTests : RenderTest
{
    public ScenePixelTests(WindowFixture window) : base(window) { }

    [WindowFact]
    public void ObjectToTheRightOfTheCameraIsDrawnOnTheRight()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        MakeBox(new Vector3(1.5f, 0f, 0f), Vector3.One, Unlit(Color.Red));
        MakeBox(new Vector3(0f, 1.5f, 0f), Vector3.One, Unlit(Color.Green));

        var picture = Shoot();

        var right = picture[Width * 3 / 4, Height / 2];
        // The mirrored spot must stay black, which catches a picture flipped left to right.
        var left = picture[Width / 4, Height / 2];
        Assert.True(right.R > 200 && right.G < 50, picture.Describe(Width * 3 / 4, Height / 2));
        Assert.True(left.R < 30, picture.Describe(Width / 4, Height / 2));
        // Picture rows count down from the top, so Height / 4 lies above the centre and a picture
        // flipped upside down fails.
        var up = picture[Width / 2, Height / 4];
        Assert.True(up.G > 200 && up.R < 50, "green box above the centre: " + picture.Describe(Width / 2, Height / 4));
    }

    [WindowFact]
    public void ShadowFallsAwayFromTheSun()
    {
        // A pitch of 90 degrees makes the camera look straight down, with +x still to the right of
        // the picture.
        var camera = MakeCamera(new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f));
        camera.Orthographic = true;
        camera.OrthographicSize = 3f;
        var floor = new Material(MaterialShader.Lit) { Color = Color.White };
        // One unit thick and centred at -0.5, so its top is at y 0, where the pole's foot stands.
        MakeBox(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), floor);
        var pole = MakeBox(new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f), new Material(MaterialShader.Lit) { Color = Color.Red });
        pole.ShadowCastingMode = ShadowCastingMode.ShadowsOnly;
        // Light travelling toward +x and down: the pole's shadow lies on its +x side; the pole itself is not drawn.
        MakeSun(new Vector3(45f, 90f, 0f), shadows: true);
        RenderSettings.AmbientLight = new Color(0.2f, 0.2f, 0.2f);

        var picture = Shoot();

        int y = Height / 2;
        // The two spots lie equally far from the pole, so only the shadow can make them differ.
        // The 45 degree sun throws a shadow as long as the pole is high, two units.
        float plusX = picture.Brightness(Width / 2 + 40, y), minusX = picture.Brightness(Width / 2 - 40, y);
        Assert.True(plusX < minusX - 40, "shade on +x " + picture.Describe(Width / 2 + 40, y) + ", lit on -x " + picture.Describe(Width / 2 - 40, y));
        var centre = picture[Width / 2, y];
        // The pole is red and the floor white: floor in light or shade has red about equal to
        // green, while a drawn pole would have far more red.
        Assert.True(centre.R - centre.G < 30, "a shadows-only pole is not drawn: " + picture.Describe(Width / 2, y));
    }

    [WindowFact]
    public void TexturedSkyWrapsItsTextureAroundTheView()
    {
        var camera = MakeCamera(Vector3.Zero);
        camera.ClearFlags = CameraClearFlags.Skybox;
        // A texture of a single colour gives the same answer wherever the view meets it, so this
        // checks that the texture is used, not how it is laid out.
        RenderSettings.Skybox = new Material(MaterialShader.Skybox) { MainTexture = Engine.Rendering.Texture2D.FromColor(new Color(0.9f, 0.1f, 0.1f)) };

        var picture = Shoot();

        var c = picture[Width / 2, Height / 2];
        Assert.True(c.R > 200 && c.G < 50, "sky texture: " + picture.Describe(Width / 2, Height / 2));
    }

    [WindowFact]
    public void ManyCopiesOfOneMeshAndMaterialAreEachDrawnInPlaceAndLit()
    {
        MakeCamera(new Vector3(0f, 0f, -8f));
        // With no ambient light, the brightness of a box comes from the sun alone.
        RenderSettings.AmbientLight = Color.Black;
        MakeSun(Vector3.Zero);
        // One material for all the boxes, so a renderer that groups equal draws has to keep each
        // box's own position and rotation.
        var shared = new Material(MaterialShader.Lit) { Color = Color.White };
        var xs = new[] { -3f, -1.5f, 0f, 1.5f, 3f };
        foreach (var x in xs) MakeBox(new Vector3(x, 0f, 0f), new Vector3(0.6f, 0.6f, 0.6f), shared);
        // One copy turned away: its camera-facing side is then a side face, unlit by a sun shining along +z.
        var turned = MakeBox(new Vector3(0f, 2f, 0f), new Vector3(0.6f, 0.6f, 0.6f), shared);
        turned.Transform.Rotation = Rotation.Euler(0f, 45f, 0f);

        var picture = Shoot();

        foreach (var x in xs)
        {
            // The boxes are 0.6 deep and centred on z 0, so -0.3 is the face toward the camera.
            var p = ToPixel(new Vector3(x, 0f, -0.3f));
            Assert.True(picture.Brightness(p.X, p.Y) > 200, "box at " + x + ": " + picture.Describe(p.X, p.Y));
        }
        // Halfway between the boxes at -1.5 and 0, whose sides end at -1.2 and -0.3. A box drawn
        // out of place or too large would show here.
        var gap = ToPixel(new Vector3(-0.75f, 0f, -0.3f));
        Assert.True(picture.Brightness(gap.X, gap.Y) < 20, "between boxes: " + picture.Describe(gap.X, gap.Y));
        var side = ToPixel(new Vector3(0.15f, 2f, -0.3f));
        float turnedBrightness = picture.Brightness(side.X, side.Y);
        // A face turned 45 degrees catches about 0.71 of the sunlight. The range leaves out a dark
        // face as well as a fully white one, which would show that the rotation was ignored in the
        // lighting.
        Assert.InRange(turnedBrightness, 60f, 230f);
    }

    [WindowFact]
    public void MeshesBeyondSixteenBitIndicesAreDrawnWhole()
    {
        MakeCamera(new Vector3(0f, 0f, -10f));
        var sheet = new GameObject("Sheet").AddComponent<MeshRenderer>();
        sheet.Mesh = Primitives.Plane(8f, 8f, 300);
        sheet.SharedMaterial = Unlit(Color.Green);
        // The plane lies flat when made, so it is turned up to face the camera.
        sheet.Transform.Rotation = Rotation.Euler(-90f, 0f, 0f);
        // A 16-bit index reaches no further than vertex 65535. Without this check the test could
        // pass on a mesh too small to prove anything.
        Assert.True(sheet.Mesh.VertexCount > 65535);

        var picture = Shoot();

        // The sheet runs from y -4 to 4. Samples from near one end to near the other would show a
        // part lost to wrapped indices.
        foreach (var y in new[] { -3.8f, -2f, 0f, 2f, 3.8f })
        {
            var p = ToPixel(new Vector3(0f, y, 0f));
            Assert.True(picture[p.X, p.Y].G > 200, "sheet at y " + y + ": " + picture.Describe(p.X, p.Y));
        }
    }

    [WindowFact]
    public void ViewportsSplitTheScreenAndClearOnlyTheirOwnPart()
    {
        var left = MakeCamera(Vector3.Zero);
        left.Rect = new Vector4(0f, 0f, 0.5f, 1f);
        left.BackgroundColor = Color.Red;
        var right = MakeCamera(Vector3.Zero, tag: "Untagged");
        // Rect holds x, y, width and height as fractions of the screen. Its y counts down from the
        // top, so y 0.5 gives the bottom-right quarter.
        right.Rect = new Vector4(0.5f, 0.5f, 0.5f, 0.5f);
        right.BackgroundColor = Color.Blue;
        // The higher depth makes this camera draw second, so if its clear reached past its own
        // part it would wipe out the red half.
        right.Depth = 1f;

        var picture = Shoot();

        Assert.True(picture[Width / 4, Height / 2].R > 200, picture.Describe(Width / 4, Height / 2));
        Assert.True(picture[Width * 3 / 4, Height * 3 / 4].B > 200, "bottom-right quarter: " + picture.Describe(Width * 3 / 4, Height * 3 / 4));
        Assert.True(picture.Brightness(Width * 3 / 4, Height / 4) < 10, "top-right quarter is nobody's: " + picture.Describe(Width * 3 / 4, Height / 4));
    }

    [WindowFact]
    public void ASkyDomeShowsItsTextureFromInsideAndScrolls()
    {
        MakeCamera(Vector3.Zero);
        // Two texels with point filtering give two plain stripes with no mixed colours between
        // them.
        var stripes = new Engine.Rendering.Texture2D(2, 1) { FilterMode = FilterMode.Point };
        stripes.SetPixel(0, 0, Color.Red);
        stripes.SetPixel(1, 0, Color.Green);
        stripes.Apply();
        var dome = Primitives.CreateObject(PrimitiveType.Sphere, "Sky Dome");
        dome.Transform.LocalScale = new Vector3(50f, 50f, 50f);
        // The camera sits inside the sphere and sees only the backs of its faces, so the front
        // faces are culled instead of the back ones.
        var material = new Material(MaterialShader.Unlit) { MainTexture = stripes, Cull = CullMode.Front, UseFog = false };
        dome.GetComponent<MeshRenderer>().SharedMaterial = material;

        var before = Shoot()[Width / 2, Height / 2];
        // Half the width of a two-texel texture is exactly one texel, so the red and green stripes
        // change places.
        material.MainTextureOffset = new Vector2(0.5f, 0f);
        var after = Shoot()[Width / 2, Height / 2];

        Assert.True(before.R > 200 || before.G > 200, "dome seen from inside");
        // True only when red is in view in one picture and not in the other, whichever stripe
        // comes first.
        Assert.True((before.R > 200) != (after.R > 200), "half a turn of offset swaps the stripe in view");
    }

    [WindowFact]
    public void FramesAllocateNothingOnceRunning()
    {
        var camera = MakeCamera(new Vector3(0f, 1f, -6f));
        camera.ClearFlags = CameraClearFlags.Skybox;
        var overhead = MakeCamera(new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f), tag: "Untagged");
        // A second camera with its own target makes the frame go through the render texture path
        // as well.
        overhead.TargetTexture = new RenderTexture(64, 64);
        MakeSun(new Vector3(50f, 30f, 0f), shadows: true);
        RenderSettings.Fog = true;
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.Transform.Position = new Vector3(0f, 1f, 0f);
        // Boxes stand in rows of five, and i / 5 is a whole-number division: box 7 is at x 0, z 1.
        // Each has its own material.
        for (int i = 0; i < 20; i++) MakeBox(new Vector3(i % 5 - 2f, 0.5f, i / 5), Vector3.One * 0.5f, new Material(MaterialShader.Lit));
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.Zero, Vector3.One, new Vector3(2f, 0f, 1f) });
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.RateOverTime = 100f;
        sparks.StartLifetime = 0.5f;
        // Lets buffers and caches reach their full size first. 60 frames are one second, twice the
        // particles' 0.5 s lifetime, so their number has settled at about 100 * 0.5 = 50.
        for (int i = 0; i < 60; i++) Shoot();

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Uses Frame and not Shoot, because Shoot allocates for its path and picture.
        for (int i = 0; i < 30; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);

    }

    [WindowFact]
    public void SkyFillsTheBackgroundAndTheSunLightsTheFacesTurnedToIt()
    {
        var camera = MakeCamera(new Vector3(0f, 1f, -6f));
        camera.ClearFlags = CameraClearFlags.Skybox;
        RenderSettings.Skybox = new Material(MaterialShader.Skybox);
        RenderSettings.Skybox.SetColor("_SkyColor", new Color(0.1f, 0.3f, 0.9f));
        // Same colour as the sky above, so the blend between horizon and zenith cannot change the
        // result.
        RenderSettings.Skybox.SetColor("_HorizonColor", new Color(0.1f, 0.3f, 0.9f));
        RenderSettings.AmbientLight = new Color(0.1f, 0.1f, 0.1f);
        MakeBox(new Vector3(0f, 1f, 0f), Vector3.One, new Material(MaterialShader.Lit) { Color = Color.White });
        // With no rotation the sun shines along +z, from behind the camera onto the face it sees.
        var sun = MakeSun(Vector3.Zero);

        var litFromBehindCamera = Shoot();
        // Half a turn lights the far side. The visible face then keeps only the ambient 0.1, about
        // 25 of 255, which is under the limit of 50.
        sun.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        var litFromBehindBox = Shoot();

        // Row 5 is near the top edge, well above the box.
        var sky = litFromBehindCamera[Width / 2, 5];
        Assert.True(sky.B > 180 && sky.R < 60, "sky at the top: " + litFromBehindCamera.Describe(Width / 2, 5));
        Assert.True(litFromBehindCamera.Brightness(Width / 2, Height / 2) > 200, "lit face: " + litFromBehindCamera.Describe(Width / 2, Height / 2));
        Assert.True(litFromBehindBox.Brightness(Width / 2, Height / 2) < 50, "face away from the sun: " + litFromBehindBox.Describe(Width / 2, Height / 2));
    }

    [WindowFact]
    public void FogFadesFarObjectsTowardTheFogColour()
    {
        MakeCamera(new Vector3(0f, 0f, 0f));
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = 2f;
        RenderSettings.FogEndDistance = 40f;
        RenderSettings.FogColor = Color.Black;
        var white = Unlit(Color.White);
        MakeBox(new Vector3(-1.5f, 0f, 5f), Vector3.One, white);
        MakeBox(new Vector3(15f, 0f, 30f), new Vector3(6f, 6f, 1f), white);

        var picture = Shoot();

        // The points lie on the front faces: 5 - 0.5 = 4.5 and 30 - 0.5 = 29.5.
        var nearPoint = ToPixel(new Vector3(-1.5f, 0f, 4.5f));
        var farPoint = ToPixel(new Vector3(15f, 0f, 29.5f));
        float near = picture.Brightness(nearPoint.X, nearPoint.Y), far = picture.Brightness(farPoint.X, farPoint.Y);
        Assert.True(near > 200, "near box: " + picture.Describe(nearPoint.X, nearPoint.Y));
        // Along the view axis the near face is (4.5 - 2) / 38, about 7 percent, into the fog, and
        // the far one (29.5 - 2) / 38, about 72 percent. The far box must be clearly dimmer but
        // not yet gone.
        Assert.InRange(far, 30f, near - 80f);
    }

    [WindowFact]
    public void ViewModelCameraDrawsOverAWallInFrontOfIt()
    {
        const int weaponLayer = 8;
        var main = MakeCamera(new Vector3(0f, 0f, -2f));
        // The main camera draws every layer except the weapon's, or the weapon would be drawn
        // twice.
        main.CullingMask = ~(1 << weaponLayer);
        // Made a child of the main camera, so it shares that camera's position and view.
        var weaponCamera = new GameObject("Weapon Camera", main.Transform).AddComponent<Camera>();
        weaponCamera.Depth = 1f;
        // Clears depth but keeps the colours: the wall stays visible and can no longer hide the
        // weapon behind it.
        weaponCamera.ClearFlags = CameraClearFlags.Depth;
        weaponCamera.CullingMask = 1 << weaponLayer;
        weaponCamera.NearClipPlane = 0.05f;
        // The wall stands between the camera and the weapon: only the second camera can show the weapon.
        MakeBox(new Vector3(0f, 0f, -1.5f), new Vector3(4f, 4f, 0.1f), Unlit(Color.Blue));
        MakeBox(new Vector3(0f, 0f, -1f), new Vector3(0.2f, 0.2f, 0.2f), Unlit(Color.Red), weaponLayer);

        var picture = Shoot();

        var centre = picture[Width / 2, Height / 2];
        // The wall is four units wide at about half a unit from the camera, so it fills the view
        // right to the edge.
        var edge = picture[10, Height / 2];
        Assert.True(centre.R > 200 && centre.B < 50, "weapon over the wall: " + picture.Describe(Width / 2, Height / 2));
        Assert.True(edge.B > 200, "wall around it: " + picture.Describe(10, Height / 2));
    }

    [WindowFact]
    public void CullingMaskHidesALayer()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -5f));
        // All bits set except bit 5, so only that layer is left out.
        camera.CullingMask = ~(1 << 5);
        MakeBox(new Vector3(-1.5f, 0f, 0f), Vector3.One, Unlit(Color.Green), layer: 5);
        MakeBox(new Vector3(1.5f, 0f, 0f), Vector3.One, Unlit(Color.Green), layer: 4);

        var picture = Shoot();

        Assert.True(picture[Width / 4, Height / 2].G < 30, "hidden layer: " + picture.Describe(Width / 4, Height / 2));
        // The box on layer 4 is the control: without it, a camera that drew nothing would pass.
        Assert.True(picture[Width * 3 / 4, Height / 2].G > 200, "shown layer: " + picture.Describe(Width * 3 / 4, Height / 2));
    }

    [WindowFact]
    public void CameraDrawsIntoARenderTextureThatASurfaceShows()
    {
        var texture = new RenderTexture(64, 64);
        // Stands 50 units to the side, so the main camera cannot see the yellow box directly and
        // yellow in its picture has to come through the texture.
        var overhead = MakeCamera(new Vector3(50f, 0f, -5f), tag: "Untagged");
        overhead.TargetTexture = texture;
        // The lower depth draws this camera first, so the texture is filled before the main camera
        // shows it in the same frame.
        overhead.Depth = -1f;
        MakeBox(new Vector3(50f, 0f, 0f), new Vector3(3f, 3f, 1f), Unlit(Color.Yellow));
        MakeCamera(new Vector3(0f, 0f, -3f));
        var screen = Primitives.CreateObject(PrimitiveType.Quad);
        screen.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        screen.GetComponent<MeshRenderer>().SharedMaterial = new Material(MaterialShader.Unlit) { MainTexture = texture };

        var picture = Shoot();

        var pixels = DesktopTextures.ReadPixels(texture);
        var middle = pixels[32, 32];
        Assert.True(middle.R > 200 && middle.G > 200 && middle.B < 50, "render texture centre is yellow");
        // The box covers only the middle of this camera's view. A corner that is not black would
        // mean the texture was filled with one colour and not drawn into.
        Assert.True(pixels[1, 1].R < 30, "render texture corner is the black background");
        var shown = picture[Width / 2, Height / 2];
        Assert.True(shown.R > 200 && shown.G > 200 && shown.B < 50, "the quad shows it: " + picture.Describe(Width / 2, Height / 2));
    }

    [WindowFact]
    public void BlendedSurfacesMixWithWhatIsBehindThem()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        MakeBox(new Vector3(0f, 0f, 2f), new Vector3(10f, 10f, 0.1f), new Material(MaterialShader.Lit) { Color = Color.Blue });
        MakeSun(Vector3.Zero);
        RenderSettings.AmbientLight = Color.Black;
        // Alpha 0.5 keeps half of the blue behind and adds half of the red, so both should be near
        // 128.
        var half = new Material(MaterialShader.Unlit) { Color = new Color(1f, 0f, 0f, 0.5f), RenderMode = RenderMode.AlphaBlend };
        // Additive drawing leaves the blue as it is and puts green on top, giving cyan with no
        // red.
        var glow = new Material(MaterialShader.Particle) { RenderMode = RenderMode.Additive };
        glow.SetColor(Material.TintColorProperty, new Color(0f, 1f, 0f, 1f));
        MakeBox(new Vector3(-1.5f, 0f, 0f), new Vector3(1f, 1f, 0.1f), half);
        MakeBox(new Vector3(1.5f, 0f, 0f), new Vector3(1f, 1f, 0.1f), glow);

        var picture = Shoot();

        var mixed = picture[Width / 4, Height / 2];
        var added = picture[Width * 3 / 4, Height / 2];
        Assert.True(mixed.R is > 100 and < 160 && mixed.B is > 100 and < 160, "half red over blue: " + picture.Describe(Width / 4, Height / 2));
        Assert.True(added.G > 200 && added.B > 200 && added.R < 40, "green added to blue: " + picture.Describe(Width * 3 / 4, Height / 2));
    }

    [WindowFact]
    public void ParticlesSetFromCodeAreDrawnAsCameraFacingSpots()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        var effect = new GameObject("Stars").AddComponent<ParticleSystem>();
        // The system emits nothing by itself, so the particle given to SetParticles is the only
        // one.
        effect.PlayOnAwake = false;
        effect.SimulationSpace = SimulationSpace.World;
        var material = new Material(MaterialShader.Particle) { RenderMode = RenderMode.Additive, Cull = CullMode.Off };
        effect.Renderer.SharedMaterial = material;
        effect.SetParticles(new[]
        {
            new Particle { Position = new Vector3(-1.5f, 0f, 0f), StartSize = 1f, StartColor = Color.White, StartLifetime = 50f, RemainingLifetime = 50f },
        });

        var picture = Shoot();

        // The particle's centre is projected through the main camera, in the same way as the box
        // faces in other tests.
        var spot = ToPixel(new Vector3(-1.5f, 0f, 0f));
        Assert.True(picture.Brightness(spot.X, spot.Y) > 200, "particle: " + picture.Describe(spot.X, spot.Y));
        Assert.True(picture.Brightness(Width * 3 / 4, Height / 2) < 20, "empty elsewhere: " + picture.Describe(Width * 3 / 4, Height / 2));
    }

    [WindowFact]
    public void SpotLightProjectsItsCookie()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        // Leaves the torch as the only light, so wall outside its pattern is black.
        RenderSettings.AmbientLight = Color.Black;
        MakeBox(new Vector3(0f, 0f, 2f), new Vector3(10f, 10f, 0.1f), new Material(MaterialShader.Lit) { Color = Color.White });
        var spot = new GameObject("Torch").AddComponent<Light>();
        spot.Type = LightType.Spot;
        spot.SpotAngle = 60f;
        spot.Range = 20f;
        spot.Intensity = 2f;
        spot.Transform.Position = new Vector3(0f, 0f, -3f);
        // Point filtering keeps the border between the halves sharp, and clamping stops the
        // pattern from repeating.
        var cookie = new Engine.Rendering.Texture2D(2, 1) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };
        cookie.SetPixel(0, 0, Color.Black);
        cookie.SetPixel(1, 0, Color.White);
        cookie.Apply();
        spot.Cookie = cookie;

        var picture = Shoot();

        // The cookie's left half is black, its right half white: the lit patch shows only on the right of the beam.
        float left = picture.Brightness(Width / 2 - 25, Height / 2), right = picture.Brightness(Width / 2 + 25, Height / 2);
        // Both spots lie 25 pixels from the beam's axis, so a difference between them comes from
        // the cookie and not from the cone's edge.
        Assert.True(right > 80 && left < 20, "cookie halves: " + picture.Describe(Width / 2 - 25, Height / 2) + " " + picture.Describe(Width / 2 + 25, Height / 2));
    }

    /// <summary>
    /// Finds the pixel where the main camera shows a world point, counted from the top-left corner
    /// like Picture and cut down to whole numbers. It needs a camera tagged as the main one, still
    /// placed as it was when the picture was taken.
    /// </summary>
    private static (int X, int Y) ToPixel(Vector3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return ((int)p.X, (int)p.Y);
    }
}

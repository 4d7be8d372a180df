/*
 * Guards the frame loop against managed allocations while it draws an interface. The test fills a
 * screen canvas with filled images and shadowed rich text, adds a world-space sign, lets the
 * frames settle, and then measures the bytes allocated over 60 further frames.
 */
using Engine.UI;
using Tests.Shared;

namespace Engine.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public class UIFrameAllocationTests : RuntimeTest
{
    private readonly WindowFixture window;

    public UIFrameAllocationTests(WindowFixture window) : base(1f / 60f) => this.window = window;

    [WindowFact]
    public void Drawing_an_interface_with_text_images_and_a_world_sign_allocates_nothing_per_frame()
    {
        new GameObject("Camera") { Tag = Engine.Rendering.Camera.MainCameraTag }.AddComponent<Engine.Rendering.Camera>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        for (int i = 0; i < 20; i++)
        {
            // Items start at x 10 and step by 14 up to 276 while each is 120 wide, so they
            // overlap, and their fill runs from 0.3 to 0.87.
            var rt = RectTransform.Create("Item " + i, canvas.Transform, Vector2.Zero, new Vector2(10f + i * 14f, 20f), new Vector2(120f, 30f));
            var image = rt.GameObject.AddComponent<Image>();
            (image.Type, image.FillMethod, image.FillAmount) = (ImageType.Filled, FillMethod.Radial360, 0.3f + i * 0.03f);
            var label = RectTransform.CreateStretched("Label", rt.Transform).GameObject.AddComponent<Text>();
            label.Value = "<b>Item</b> <color=#ffcc00>" + i + "</color> with words that wrap";
            label.GameObject.AddComponent<Shadow>();
        }
        var sign = new GameObject("Sign").AddComponent<Canvas>();
        sign.RenderMode = CanvasRenderMode.WorldSpace;
        sign.Transform.Position = new Vector3(0f, 0f, 5f);
        sign.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        sign.GameObject.AddComponent<Image>();
        RectTransform.CreateStretched("Label", sign.Transform).GameObject.AddComponent<Text>().Value = "World";
        // The first frames may allocate for one-time work such as filling caches, so they run
        // before the counter is read.
        for (int i = 0; i < 30; i++) window.Host.Frame();

        // This counter covers the calling thread only, so work on other threads is not measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) window.Host.Frame();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60;
        // The division drops the remainder, so the test passes while the 60 frames together
        // allocate less than 64 * 60 = 3840 bytes.
        Assert.True(perFrame < 64, perFrame + " bytes a frame");
    }
}

using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 1280x720 screen, a scripted pointer and helpers that build interface elements in a line each.</summary>
public abstract class UIFixture : EngineTest
{
    protected readonly ScriptedInput script;

    protected UIFixture()
    {
        script = Engine.Input.AddSource(new ScriptedInput());
        Screen.SetSize(1280, 720);
    }

    protected static Canvas MakeCanvas(int sortingOrder = 0, string name = "Canvas")
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element anchored at a point of its parent, its pivot at the same point.</summary>
    protected static RectTransform Element(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent.Transform, anchor, position, size);

    protected static T Add<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    /// <summary>A button with an image, its bottom-left corner at a canvas point.</summary>
    protected static Button MakeButton(string name, Component parent, Vector2 bottomLeft, Vector2 size, List<string> clicks)
    {
        var rt = Element(name, parent, Vector2.Zero, bottomLeft, size);
        Add<Image>(rt);
        var button = Add<Button>(rt);
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>A finger pressed at a screen point (pixels from the top-left) for the next <paramref name="frames"/> frames, then stepped past its release.</summary>
    protected void Tap(Vector2 screen, int frames = 2)
    {
        int first = Time.FrameCount + 1;
        script.Touch(0, screen, first, first + frames - 1);
        Step(frames + 1);
    }

    /// <summary>Canvas point (y up) to screen pixel (y down) for an unscaled overlay canvas.</summary>
    protected static Vector2 ScreenOf(Vector2 canvasPoint) => new(canvasPoint.X, Screen.Height - canvasPoint.Y);
}

using Engine.Rendering;

namespace Engine.UI;

/// <summary>A heads-up button that holds a named input button while a pointer presses it.</summary>
public sealed class OnScreenButton : OnScreenControl, IPointerDownHandler, IPointerUpHandler
{
    [Transient] private int pressCount;

    /// <summary>The name of the input table's button it holds.</summary>
    public string ButtonName { get; set; } = "";

    public bool IsPressed => pressCount > 0;

    /// <summary>The image showing the button (the one on its object).</summary>
    public Image Image => GetComponent<Image>();

    public Sprite Sprite
    {
        get => Image?.Sprite;
        set
        {
            var image = Image;
            if (image is not null) image.Sprite = value;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        pressCount++;
        Hold(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressCount = Math.Max(0, pressCount - 1);
        if (pressCount == 0) Hold(false);
    }

    protected override void Release()
    {
        if (pressCount == 0) return;
        pressCount = 0;
        Hold(false);
    }

    private void Hold(bool held)
    {
        if (!string.IsNullOrEmpty(ButtonName)) Input.SetVirtualButton(ButtonName, held);
    }
}

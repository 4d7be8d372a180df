using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player;

/// <summary>A full-screen image on its own overlay canvas above everything else, for fades and flashes.</summary>
public static class FadeLayer
{
    public const int SortingOrder = 1000;

    /// <summary>Adds a stretched image of <paramref name="colour"/> (showing <paramref name="texture"/> when given) under a new overlay canvas on <paramref name="owner"/>.</summary>
    public static Image Create(GameObject owner, Color colour, Texture texture = null)
    {
        var canvas = owner.GetComponent<Canvas>() ?? owner.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var imageObject = new GameObject("Fade Image", owner.Transform);
        var image = imageObject.AddComponent<Image>();
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
        image.Sprite = Sprite.Create(texture ?? Texture2D.WhiteTexture);
        image.Color = colour;
        return image;
    }
}

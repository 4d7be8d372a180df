using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The level-select map: one image per level index. Levels 3 and 4 show their discovered sprite once the levels
/// before them are done (level 3 only with both first levels, though the gate opens it with either), lose their
/// outline and start bouncing. Missing images and sprites are skipped.
/// </summary>
public class LevelSelectBlinker : Behaviour
{
    /// <summary>The child of a map image that frames an undiscovered level.</summary>
    public const string OutlineName = "Outline";

    public float effectTimer;
    public Image[] levelImage = Array.Empty<Image>();
    /// <summary>The sprite of level image i is entry i - 1.</summary>
    public Sprite[] discoveredLevelSprite = Array.Empty<Sprite>();
    public Sprite[] undiscoveredLevelSprite = Array.Empty<Sprite>();
    public bool[] levelAvailable = new bool[10];
    public int lastLevelDeveloped;
    public bool enableBounceEffect = true;

    protected override void Start()
    {
        if (Available(3)) Discover(3);
        Show(3, SaveSystem.GetLevel1() == 1 && SaveSystem.GetLevel2() == 1);
        Show(4, SaveSystem.GetLevel3() == 1);
    }

    private void Show(int level, bool discovered)
    {
        if (discovered)
        {
            if (level < levelAvailable.Length) levelAvailable[level] = true;
            SetSprite(level, discoveredLevelSprite);
            Discover(level);
        }
        else SetSprite(level, undiscoveredLevelSprite);
    }

    private bool Available(int level) => levelAvailable is not null && level < levelAvailable.Length && levelAvailable[level];

    private Image ImageOf(int level) => levelImage is not null && level < levelImage.Length && levelImage[level].IsAlive() ? levelImage[level] : null;

    private void SetSprite(int level, Sprite[] sprites)
    {
        var image = ImageOf(level);
        if (image is null || sprites is null || level - 1 >= sprites.Length || sprites[level - 1] is null) return;
        image.Sprite = sprites[level - 1];
    }

    private void Discover(int level)
    {
        var image = ImageOf(level);
        if (image is null) return;
        var outline = image.Transform.Find(OutlineName);
        if (outline is not null) outline.GameObject.SetActive(false);
        if (enableBounceEffect && image.GetComponent<SpriteBounce>() is { } bounce) bounce.Enabled = true;
    }
}

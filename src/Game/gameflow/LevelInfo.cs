using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>A level card: pressing it shows its level in the info panel.</summary>
public class LevelInfo : Behaviour, IPointerDownHandler
{
    public Sprite levelImage;
    public string levelName;
    public LevelInfoManager levelInfoManager;
    public int levelToLoad;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (levelInfoManager.IsAlive()) levelInfoManager.SetUpInfoPanel(this);
    }
}

using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>The level info panel: the chosen card's picture and name, and the play button that loads it.</summary>
public class LevelInfoManager : Behaviour
{
    public Text levelName;
    public Image levelPicture;
    public int levelToLoad = 1;
    public LevelSelectManager levelSelectManager;

    public void SetUpInfoPanel(LevelInfo levelInfo)
    {
        if (levelInfo is null) return;
        if (levelName.IsAlive()) levelName.Value = levelInfo.levelName;
        if (levelPicture.IsAlive()) levelPicture.Sprite = levelInfo.levelImage;
        levelToLoad = levelInfo.levelToLoad;
    }

    public void LoadLevel() => LoadLevel(levelToLoad);

    public void LoadLevel(int level)
    {
        if (levelSelectManager.IsAlive()) levelSelectManager.LoadlLevel(level);
        else Log.Warning(Name + ": no level select manager to load level " + level + ".", this);
    }
}

using Engine;
using Game.Core;

namespace Game.World;

/// <summary>The developer button's target: opens the gallery of world components.</summary>
public class UIManager : Behaviour
{
    public void LoadTestScene() => SceneManager.LoadScene(SceneNames.Tests);
}

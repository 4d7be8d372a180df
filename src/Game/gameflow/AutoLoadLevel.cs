using System.Collections;
using Engine;

namespace Game.Gameflow;

/// <summary>The start-up scene's timer: after a few seconds of game time it replaces the scene with the next one.</summary>
public class AutoLoadLevel : Behaviour
{
    public string nextLevel;
    public float loadingTime = 3f;

    protected override void Start() => StartRoutine(LoadAfterWait());

    private IEnumerator LoadAfterWait()
    {
        yield return new WaitSeconds(loadingTime);
        SceneManager.LoadScene(nextLevel ?? "");
    }
}

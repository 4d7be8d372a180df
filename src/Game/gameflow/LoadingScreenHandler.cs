using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// A level's loading panel: hands itself and its bar to the pause manager, which shows it for the level's loads. The
/// screens switch their panel off when they are enabled, before this hand-over, so the panel switches itself off here.
/// </summary>
public class LoadingScreenHandler : Behaviour
{
    public Slider progressSlider_ref;

    protected override void Start()
    {
        var screens = ServiceLocator.dataComps?.pauseMan_ref;
        if (!progressSlider_ref.IsAlive() || !screens.IsAlive()) return;
        screens.loadingPanel = GameObject;
        screens.progressSlider = progressSlider_ref;
        GameObject.SetActive(false);
    }
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>Hands a loading panel and its bar to the pause manager, also when either is empty.</summary>
public class ProgressSliderToPauseCanvas : Behaviour
{
    public GameObject loadingPanel;
    public Slider progressSlider;

    protected override void Start()
    {
        var screens = ServiceLocator.dataComps?.pauseMan_ref;
        if (!screens.IsAlive()) return;
        screens.loadingPanel = loadingPanel;
        screens.progressSlider = progressSlider;
    }
}

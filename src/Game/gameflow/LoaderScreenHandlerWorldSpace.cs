using Engine;
using Engine.Rendering;

namespace Game.Gameflow;

/// <summary>A loading panel drawn in the world: while it shows, the main camera is switched off so only the panel's own view draws.</summary>
public class LoaderScreenHandlerWorldSpace : LoadingScreenHandler
{
    protected override void OnEnable()
    {
        var main = Camera.Main;
        if (main is not null) main.Enabled = false;
    }
}

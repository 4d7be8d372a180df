using Engine;

namespace Game.Core;

/// <summary>The scene's audio service.</summary>
public class AudioManager : Behaviour
{
    protected override void Awake() => ServiceLocator.AudioManager_SL = this;
}

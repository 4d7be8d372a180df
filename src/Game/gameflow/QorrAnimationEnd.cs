using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>On a side's intro object: starts the game when the intro shows, and again from the intro clip's end event.</summary>
public class QorrAnimationEnd : Behaviour
{
    public GM_Vesker QorrgameManagerRef;

    /// <summary>The intro clip has reached its end event.</summary>
    public bool Ended { get; private set; }

    protected override void OnEnable()
    {
        QorrgameManagerRef ??= GameObject.FindWithTag(GameTags.GameManager)?.GetComponent<GM_Vesker>();
        QorrgameManagerRef?.StartGame();
    }

    [Receiver]
    public void SetAnimationEnd()
    {
        Ended = true;
        QorrgameManagerRef?.StartGame();
    }
}

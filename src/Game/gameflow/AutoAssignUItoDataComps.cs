using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>Adds its controls to the scene hub's list of controls that the screens over the game hide.</summary>
public class AutoAssignUItoDataComps : Behaviour
{
    public List<GameObject> uiToAssign = new();
    public DataComps dataComps;

    protected override void Start()
    {
        dataComps = ServiceLocator.dataComps;
        if (dataComps is null) return;
        dataComps.uiImages.AddRange(uiToAssign);
    }
}

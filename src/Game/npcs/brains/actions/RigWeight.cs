namespace Game.Npcs.Brains;

/// <summary>The rig weights that belong to one brain state.</summary>
[Serializable]
public class RigWeight
{
    public string brainState_Name = string.Empty;
    public RigWeightState[] rigWeightStates = Array.Empty<RigWeightState>();
}

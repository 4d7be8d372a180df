namespace Game.Core;

/// <summary>An object name a collision relay knows; <see cref="ignore"/> true means the contact is reported.</summary>
[Serializable]
public struct NamesToTest
{
    public string objectName;
    public bool ignore;
}

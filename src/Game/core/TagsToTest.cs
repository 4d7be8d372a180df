namespace Game.Core;

/// <summary>A tag a collision relay knows; <see cref="ignore"/> true means the contact is reported.</summary>
[Serializable]
public struct TagsToTest
{
    public string tag;
    public bool ignore;
}

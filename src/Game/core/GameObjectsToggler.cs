using Engine;

namespace Game.Core;

/// <summary>Switches objects of an array or list on or off; missing collections and entries are skipped.</summary>
public static class GameObjectsToggler
{
    public static void ToggleGameObjs(bool toState, IReadOnlyList<GameObject> objects)
    {
        if (objects is null) return;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].IsAlive()) objects[i].SetActive(toState);
    }

    /// <summary>Switches the one entry at <paramref name="index"/> when the collection has it and it is present.</summary>
    public static void ToggleObject(int index, IReadOnlyList<GameObject> objects, bool toggle)
    {
        if (objects is null || index < 0 || index >= objects.Count || !objects[index].IsAlive()) return;
        objects[index].SetActive(toggle);
    }
}

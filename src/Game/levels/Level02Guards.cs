using Engine;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The compound's reinforcements: three guards who stand switched off until they are called. The alarm calls the
/// first two (the second two seconds after the first); the third comes when the beacon still burns at forty seconds.
/// </summary>
public static class Level02Guards
{
    public sealed record Post(string Name, Vector3 At, float Yaw);

    public static readonly Post[] Posts =
    {
        new("Guard A", new(4f, 0f, 16f), 120f),
        new("Guard B", new(20f, 0f, 7f), 250f),
        new("Guard C", new(-6f, 0f, -12f), 90f),
    };

    /// <summary>The three guards, switched off, in the order they are called.</summary>
    public static GameObject[] Build()
    {
        var guards = new GameObject[Posts.Length];
        for (int i = 0; i < Posts.Length; i++)
        {
            var post = Posts[i];
            guards[i] = NpcTemplates.Soldier(post.At, 2, watch: true, yaw: post.Yaw, name: post.Name).GameObject;
            guards[i].SetActive(false);
        }
        return guards;
    }
}

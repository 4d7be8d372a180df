using Engine;
using Game.Levels;

namespace Game.Tests.Levels;

/// <summary>Scene builders for tests that read one station of the gym: its ground and player, and that station.</summary>
internal static class GymPieces
{
    public static Action With(params Action[] pieces) => With(_ => { foreach (var piece in pieces) piece(); });

    /// <summary>The station is given the player set-up, as the gym's own build gives it.</summary>
    public static Action With(Action<GameObject> piece) => () =>
    {
        Gym.Materials();
        Gym.Ground();
        piece(Gym.Player());
    };
}

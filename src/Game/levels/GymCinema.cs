using Engine;
using Engine.Rendering;
using Game.Player;

namespace Game.Levels;

/// <summary>
/// The gym's staged shot: a cinema camera high over the start and a mark on top of the tower. In debug builds
/// Insert puts the player on the tower, Delete hands the view to the cinema camera and back, End does the same
/// and puts the player on the tower on the way back.
/// </summary>
public static class GymCinema
{
    public static readonly Vector3 TowerMark = new(-8f, 7f, -22f);
    public static readonly Vector3 CinemaPosition = new(18f, 14f, -28f);

    public static MovePlayerAndCamera Build()
    {
        var cinema = new GameObject("Cinema Camera");
        cinema.Transform.Position = CinemaPosition;
        cinema.Transform.LookAt(new Vector3(0f, 0f, -4f));
        var view = cinema.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.FarClipPlane = 500f;

        var mark = new GameObject("Tower Mark");
        mark.Transform.Position = TowerMark;

        var mover = new GameObject("Shot Mover").AddComponent<MovePlayerAndCamera>();
        mover.CinemaCameraObj = cinema;
        mover.movePos = mark.Transform;
        mover.moveCamYaw = 20f;
        mover.moveCamPitch = -15f;
        return mover;
    }
}

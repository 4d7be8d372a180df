namespace Engine;

/// <summary>A wait of the game's own: the routine resumes, checked each frame, once it stops asking to wait.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/*
 * Decides whether SequencePlayer.Play builds afresh, resumes or returns at once.
 */
namespace Engine.Sequencing;

public enum SequenceState
{
    Stopped,
    Playing,
    Paused,
}

namespace Game.Core;

/// <summary>Starts an object's effect (an object animation) without knowing its component.</summary>
public interface IActivator
{
    void Activate();

    void Activate(bool b);
}

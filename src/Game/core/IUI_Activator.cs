namespace Game.Core;

/// <summary>Starts an interface widget's effect without knowing its component.</summary>
public interface IUI_Activator
{
    void Activate();

    void Activate(bool b);
}

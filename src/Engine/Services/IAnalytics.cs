namespace Engine.Services;

public interface IAnalytics
{
    /// <summary>Records one custom event by name.</summary>
    void CustomEvent(string eventName);
}

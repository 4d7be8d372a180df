namespace Engine.Services;

public interface IBrowser
{
    /// <summary>Opens an http or https address in the system browser; anything else is refused with a warning. True when started.</summary>
    bool Open(string url);
}

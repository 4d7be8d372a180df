namespace Tests.Shared;

/// <summary>What a test project hands the engine before every test, as a game does once at start-up.</summary>
public static class TestRun
{
    public static Action Configure { get; set; }
}

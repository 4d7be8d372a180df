namespace Engine.Services;

/// <summary>Checks that text is an absolute http or https address and nothing that could be read as something else.</summary>
public static class WebAddress
{
    public static bool TryParseHttp(string text, out Uri uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(text) || text.Length > 2048) return false;
        foreach (char c in text)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}

namespace QuarnGames.Platform;

/// <summary>An ad network failure with its message.</summary>
public sealed record LocalAdError(string Message)
{
    public string GetMessage() => Message;
}

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>The app cannot start as asked (bad input file, missing resource); the executable exits with code 2.</summary>
public sealed class AppStartException : Exception
{
    public AppStartException(string message)
        : base(message)
    {
    }

    public AppStartException()
    {
    }

    public AppStartException(string message, Exception inner)
        : base(message, inner)
    {
    }
}

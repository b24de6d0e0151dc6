namespace Stormgrow.Game.Data;

/// <summary>A table row that cannot be read; the loader logs it and skips the row.</summary>
public sealed class TableRowException : Exception
{
    public TableRowException()
    {
    }

    public TableRowException(string message) : base(message)
    {
    }

    public TableRowException(string message, Exception inner) : base(message, inner)
    {
    }
}
